using System.Numerics;
using Whiskball.Engine;

namespace Whiskball.StandIn;

/// <summary>The phone itself: its network, its vibration (a shake of the picture) and its flash light (a white flash).</summary>
public sealed class StandInDevice
{
    private const float ShakeLength = 0.4f;
    private const float ShakeAmplitude = 10f;
    private const float FlashLength = 0.3f;

    private RoutineHandle _shake;
    private RoutineHandle _flash;

    internal StandInDevice(bool online) => IsOnline = online;

    public bool IsOnline { get; private set; }

    public float ShakeTimeLeft { get; private set; }

    /// <summary>Where the picture is pushed by the shake, in pixels; zero when still.</summary>
    public Vector2 ShakeOffset
    {
        get
        {
            if (ShakeTimeLeft <= 0f)
                return Vector2.Zero;
            var fade = ShakeTimeLeft / ShakeLength;
            var t = ShakeLength - ShakeTimeLeft;
            return new Vector2(MathF.Sin(t * 90f), MathF.Cos(t * 70f)) * (ShakeAmplitude * fade);
        }
    }

    /// <summary>Opacity of the white flash, 1 when it starts down to 0.</summary>
    public float FlashAlpha { get; private set; }

    public void SetOnline(bool online)
    {
        if (online == IsOnline)
            return;
        IsOnline = online;
        Callbacks.Send(online ? "OnNetworkAvailable" : "OnNetworkLost", "");
    }

    public void ToggleNetwork() => SetOnline(!IsOnline);

    internal void Vibrate() => _shake = Countdown.Restart(_shake, Shake());

    internal void FlashLight() => _flash = Countdown.Restart(_flash, Flash());

    private IEnumerator<float> Shake()
    {
        for (ShakeTimeLeft = ShakeLength; ShakeTimeLeft > 0f;)
        {
            yield return RoutineScheduler.WaitForOneFrame;
            ShakeTimeLeft = MathF.Max(0f, ShakeTimeLeft - Time.DeltaTime);
        }
    }

    private IEnumerator<float> Flash()
    {
        for (var left = FlashLength; left > 0f;)
        {
            FlashAlpha = left / FlashLength;
            yield return RoutineScheduler.WaitForOneFrame;
            left -= Time.DeltaTime;
        }
        FlashAlpha = 0f;
    }
}
