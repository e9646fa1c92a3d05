using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Ui;

namespace Whiskball.Content.Ui;

public static partial class UiKit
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
