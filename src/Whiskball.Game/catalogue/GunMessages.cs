using Whiskball.Engine;

namespace Whiskball.Game.Catalogue;

/// <summary>Hub message: the sound player has bound this sound.</summary>
public sealed class UseGunEvent(object? sender) : HubMessage(sender)
{
    public SoundType GunType;

    public int gunId;
}

/// <summary>Broker message: a sound has just been unlocked.</summary>
public sealed class UnlockGunEvent
{
}
