using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Ui;

namespace Whiskball.Content.Ui;

public static partial class UiKit
{
    public const string ClickSoundPath = "Audio/UI/click.wav";

    /// <summary>The button clicks when released (silent while sound is off).</summary>
    public static UIButton WithClickSound(UIButton button)
    {
        button.SceneObject.AddComponent<ButtonClickSound>(c => c.sound = AudioClip.Load(ClickSoundPath));
        return button;
    }
}
