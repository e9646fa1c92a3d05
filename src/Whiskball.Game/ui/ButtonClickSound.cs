using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Game.UI;

/// <summary>Plays a click when the button or toggle on its object is released; silent while sound is off.</summary>
public sealed class ButtonClickSound : Component
{
    public AudioClip? sound;

    protected override void Start()
    {
        var selectable = GetComponent<UISelectable>();
        if (selectable is null)
            return;
        selectable.OnPointerUp.Add(() => SoundEffects.PlayOneShot(sound));
    }
}
