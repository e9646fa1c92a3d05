/*
 * Checks that child objects built inside a template take no part in the running scene, while the
 * same children in a copy do. The template is stepped through a frame first, to show that no
 * lifecycle step reaches its parts, and is then instantiated and compared with its copy.
 */
namespace Whiskball.Engine.Tests.Scene;

public class TemplatePartsTests
{
    [Fact]
    public void The_parts_of_a_template_stay_out_of_the_scene_and_their_copies_join_it()
    {
        var host = new HeadlessHost();
        Recorder.Log.Clear();
        var template = SceneObject.CreateTemplate("tpl", o =>
        {
            var part = new SceneObject("part");
            part.SetParent(o, worldPositionStays: false);
            part.AddComponent<Recorder>(r => r.Label = "part");
            part.AddComponent<SpriteRenderer>();
        });
        var templatePart = template.FindChild("part")!;

        host.Step();
        // Nothing switched the part off; belonging to a template is enough to make it and its
        // renderer count as inactive.
        Assert.False(templatePart.ActiveInHierarchy);
        Assert.False(templatePart.GetComponent<SpriteRenderer>()!.IsActiveAndEnabled);
        Assert.Empty(Recorder.Log);
        Assert.Null(Scenes.FindObject("part"));
        Assert.Null(Scenes.FindFirst<Recorder>());

        var copy = SceneObject.Instantiate(template)!;

        Assert.True(copy.FindChild("part")!.ActiveInHierarchy);
        Assert.Equal(new[] { "part.Awake", "part.OnEnable" }, Recorder.Log);
        // The template has a part of the same name, so checking for the same instance proves that
        // the search returned the copy's part.
        Assert.Same(copy.FindChild("part"), Scenes.FindObject("part"));
    }
}
