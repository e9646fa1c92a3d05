using Whiskball.Content;
using Whiskball.Content.Templates;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;

namespace Whiskball.Bench;

/// <summary>
/// Steady-state cost of the sound player's animations: a speaking character with its effect and the three
/// effect templates speaking at once. Reports the median frame and the bytes allocated per frame (expected: none).
/// </summary>
public static class AnimBench
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 2000;

    public static void Run()
    {
        _ = new HeadlessHost(seed: 1);
        ContentDatabases.Register();
        AnimTemplates.Register();
        var paths = new[]
        {
            AnimTemplates.PathOf(SoundType.FARTING, 3), AnimTemplates.PathOf(SoundType.TASER, 1),
            AnimTemplates.PathOf(SoundType.GUN, 1), AnimTemplates.PathOf(SoundType.EXPLOSION, 1),
        };
        foreach (var path in paths)
        {
            var anim = SceneObject.Instantiate(Resources.Load<SceneObject>(path))
                       ?? throw new InvalidOperationException($"No template at {path}.");
            anim.GetComponent<SkeletonAnimation>()!.AnimationName = SkeletonAnimation.Speak;
        }
        FrameMeter.Print($"animation, {paths.Length} templates speaking",
            FrameMeter.Measure(static () => Frame.Tick(1f / 60f), WarmUpFrames, MeasuredFrames));
    }
}
