using Whiskball.Engine.UI;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.UI;

/// <summary>A screen that goes back to <see cref="Target"/> as the game's screens do: shows it, then hides itself at once.</summary>
internal class BackScreen : CustomViewShowAds
{
    public string Id = "";
    public string? Target;
    public int Code = -1;
    public int Presses;
    public int Visibles;
    public int Hiddens;

    public override string ViewId => Id;

    public override int InterAdsCode => Code < 0 ? base.InterAdsCode : Code;

    public override void ExtraActionOnVisible()
    {
        Visibles++;
        base.ExtraActionOnVisible();
    }

    public override void ExtraActionOnHidden()
    {
        Hiddens++;
        base.ExtraActionOnHidden();
    }

    public override void OnBackPressed(BackSignal signal)
    {
        Presses++;
        if (Target is null || !CanBack())
            return;
        ViewController.GetView(Target)!.Show();
        InstantHide();
    }

    /// <summary>A screen on its own canvas, registered under its id; shown unless <paramref name="hidden"/>.</summary>
    public static BackScreen Make(string id, string? target, bool hidden = false)
    {
        var canvas = UIObjects.Create("Canvas " + id).SceneObject;
        canvas.AddComponent<Canvas>();
        var screen = UIObjects.Create(id, canvas).SceneObject.AddComponent<BackScreen>(s =>
        {
            s.Id = id;
            s.Target = target;
            s.StartHidden = hidden;
        });
        ScreensTestBed.Views.ViewRegister(id, screen);
        return screen;
    }
}
