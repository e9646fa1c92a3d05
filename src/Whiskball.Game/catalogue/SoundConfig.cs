using Whiskball.Engine;

namespace Whiskball.Game.Catalogue;

/// <summary>One sound of the catalogue.</summary>
[Serializable]
public class SoundConfig
{
    /// <summary>The sound's number within its category, from 1.</summary>
    public int id;

    public SoundType type;

    /// <summary>An authoring name; only ever logged.</summary>
    public string name = "";

    /// <summary>True for a free sound, available without a rewarded video.</summary>
    public bool unlock;

    /// <summary>The still picture of the sound player for the picture categories.</summary>
    public Sprite? gamePlay;

    public Sprite? iconBtn;

    public Sprite? imageBG;

    public AudioClip? soundEffect;

    public bool MustNonNull(Sprite? sprite) => sprite is not null;
}
