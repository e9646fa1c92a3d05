using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.UI;

namespace Whiskball.Content.UI;

public static partial class UIKit
{
    public const string ClickSoundPath = "Audio/UI/click.wav";

    /// <summary>The button or toggle clicks when released (silent while sound is off).</summary>
    public static T WithClickSound<T>(T control)
        where T : UISelectable
    {
        control.SceneObject.AddComponent<ButtonClickSound>(c => c.sound = AudioClip.Load(ClickSoundPath));
        return control;
    }
}
