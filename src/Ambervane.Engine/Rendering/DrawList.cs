namespace Ambervane.Engine.Rendering;

/// <summary>Puts the world's renderers in the order they are drawn, back to front.</summary>
internal static class DrawList
{
    private static readonly List<Item> Items = [];

    /// <summary>The members of the groups being worked on, as a stack of ranges.</summary>
    private static readonly List<Sorted> Members = [];

    /// <summary>
    /// Groups that come into the picture a frame: the first showing of a group makes all of its pictures, and a market's
    /// stones that all came at once would stall the screen. The rest follow in the next frames, each whole when it shows.
    /// </summary>
    private const int NewGroupsAFrame = 1;

    /// <summary>A scene shows all that it was built with at once.</summary>
    private const int WholeFramesAfterLoad = 2;

    private static long s_countedFrame;
    private static int s_newGroups;

    static DrawList() => ProcessState.OnReset(() => s_countedFrame = 0);

    /// <summary>Good until the next call.</summary>
    public static List<Item> Collect()
    {
        Items.Clear();
        if (s_countedFrame != Time.Frame) (s_countedFrame, s_newGroups) = (Time.Frame, 0);
        AddGroup(null);
        return Items;
    }

    private static void AddGroup(Transform? group)
    {
        var first = Members.Count;
        SpriteMask? mask = null;
        if (group != null) Gather(group, group, first, ref mask);
        else foreach (var root in Scene.Roots) Gather(root, null, first, ref mask);

        var (run, inRun) = (0, false);
        for (var i = first; i < Members.Count; i++)
        {
            var masked = Members[i] is SpriteRenderer { Masked: true };
            if (masked && !inRun) run++;
            inRun = masked;
            if (Members[i] is SortingGroup inner) AddIfItsTurn(inner);
            else if (Members[i] is Renderer renderer && (!masked || mask != null)) Items.Add(new(renderer, group, masked ? mask : null, run));
        }
        Members.RemoveRange(first, Members.Count - first);
    }

    private static void AddIfItsTurn(SortingGroup group)
    {
        var waits = !group.WasShown && Time.Frame - Scene.LoadedFrame >= WholeFramesAfterLoad;
        if (waits && s_newGroups++ >= NewGroupsAFrame) return;
        group.WasShown = true;
        AddGroup(group.Transform);
    }

    private static void Gather(Transform node, Transform? group, int first, ref SpriteMask? mask)
    {
        var owner = node.SceneObject;
        if (!owner.ActiveInHierarchy) return;
        if (node != group && owner.Get<SortingGroup>() is { IsActive: true } inner)
        {
            Insert(inner, first);
            return;
        }

        foreach (var component in owner.Components)
        {
            if (component is Renderer { IsActive: true } renderer) Insert(renderer, first);
            else if (component is SpriteMask { IsActive: true } found) mask ??= found;
        }
        foreach (var child in node.ChildList) Gather(child, group, first, ref mask);
    }

    private static void Insert(Sorted member, int first)
    {
        var place = Members.Count;
        while (place > first && Members[place - 1].SortKey > member.SortKey) place--;
        Members.Insert(place, member);
    }

    /// <param name="Mask">Set for a masked sprite, with the number of the unbroken run of them that it is in.</param>
    internal readonly record struct Item(Renderer Renderer, Transform? Group, SpriteMask? Mask, int Run);
}
