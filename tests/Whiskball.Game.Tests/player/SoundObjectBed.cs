using R3;
using Whiskball.Content;
using Whiskball.Content.Templates;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Player;
using Whiskball.Game.Settings;
using Whiskball.Game.Tests.UI;

namespace Whiskball.Game.Tests.Player;

/// <summary>
/// One test's world for the sound object: the popup world (root, recording native library, data folder),
/// the shipped catalogue and animation templates, the sound-object template and the prank-sound source.
/// </summary>
internal sealed class SoundObjectBed : IDisposable
{
    public SoundObjectBed()
    {
        World = new PopupWorld();
        ContentDatabases.Register();
        AnimTemplates.Register();
        SoundObjectTemplate.Register();
        PlaySound = SoundObjectTemplate.BuildGamePlaySound();
        Sounds = Assert.IsType<SoundDatabase>(Resources.Load<SoundDatabase>("Database/SoundDatabase")).GetAllSoundData();
        SetSwitches(vibrate: false, flash: false);
        World.Java.Calls.Clear();
    }

    public PopupWorld World { get; }

    public HeadlessHost Host => World.Host;

    public GamePlaySound PlaySound { get; }

    public AudioSource Source => PlaySound.audioSource;

    public List<SoundConfig> Sounds { get; }

    public SoundConfig Sound(SoundType type, int id) => Sounds.Single(s => s.type == type && s.id == id);

    /// <summary>A copy of a shipped sound whose clip lasts exactly <paramref name="seconds"/>.</summary>
    public SoundConfig Sound(SoundType type, int id, float seconds)
    {
        var shipped = Sound(type, id);
        return new SoundConfig
        {
            id = shipped.id,
            type = shipped.type,
            name = shipped.name,
            gamePlay = shipped.gamePlay,
            soundEffect = AudioClip.Silent(seconds, shipped.name),
        };
    }

    /// <summary>A sound object from the pool, as the sound player spawns it.</summary>
    public static SoundController Spawn()
    {
        var obj = ObjectPool.Spawn(SoundObjectTemplate.Path);
        Assert.NotNull(obj);
        return Assert.IsType<SoundController>(obj.GetComponent<SoundController>());
    }

    public static SoundController Bind(SoundConfig sound)
    {
        var controller = Spawn();
        controller.Init(sound);
        return controller;
    }

    public static void SetSwitches(bool vibrate, bool flash)
    {
        MessageBroker.Default.Publish(new ToggleVibrateEvent(vibrate));
        MessageBroker.Default.Publish(new ToggleFlashEvent(flash));
    }

    /// <summary>The native vibrations and flashes asked for since the last clear, in order.</summary>
    public List<string> PhoneCalls() =>
        World.JavaMethods.Where(m => m is "Vibrate" or "ActiveFlashLight").ToList();

    public void Dispose() => World.Dispose();
}
