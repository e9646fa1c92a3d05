namespace Whiskball.Engine.UI;

/// <summary>The views and popups with a running animation or a delayed request, stepped once per frame.</summary>
internal static class UITransitions
{
    private static readonly List<UIContainer> Active = new();

    static UITransitions() => EngineRuntime.Resetting += static () => Active.Clear();

    public static int Count => Active.Count;

    public static void Track(UIContainer container)
    {
        if (container.InTransitionList)
            return;
        container.InTransitionList = true;
        Active.Add(container);
    }

    /// <summary>Containers tracked during the pass (a callback showing another view) are stepped in the same pass.</summary>
    public static void Step()
    {
        var kept = 0;
        for (var i = 0; i < Active.Count; i++)
        {
            var container = Active[i];
            bool more;
            try
            {
                more = container.Step();
            }
            catch (Exception e)
            {
                EngineLog.Error($"UI transition of '{container.SceneObject.Name}' failed: {e}");
                more = false;
            }
            if (more)
                Active[kept++] = container;
            else
                container.InTransitionList = false;
        }
        Active.RemoveRange(kept, Active.Count - kept);
    }
}
