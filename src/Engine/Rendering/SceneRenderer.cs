using System.Numerics;

namespace StyleShowdown.Engine.Rendering;

/// <summary>Walks the loaded objects in painter's order (roots by canvas order, then hierarchy order) and fills the draw and hit lists.</summary>
internal static class SceneRenderer
{
    private static readonly RenderContext Ctx = new();
    private static readonly List<GameObject> Order = new();

    internal static void Render(DrawList draw, HitList hits)
    {
        draw.Clear();
        hits.Clear();
        Ctx.Draw = draw;
        Ctx.Hits = hits;
        Order.Clear();
        foreach (var r in World.SceneRoots) Insert(r);
        foreach (var r in World.PersistentRoots) Insert(r);
        foreach (var root in Order)
        {
            Ctx.Alpha = 1f;
            Ctx.Interactable = true;
            Ctx.BlocksRaycasts = true;
            Ctx.HasClip = false;
            Visit(root, Matrix4x4.Identity);
        }
        Order.Clear();
    }

    // Stable insertion by sorting order; roots are few.
    private static void Insert(GameObject root)
    {
        if (root.IsDestroyed || !root.activeSelf) return;
        var order = SortingOrder(root);
        var i = Order.Count;
        while (i > 0 && SortingOrder(Order[i - 1]) > order) i--;
        Order.Insert(i, root);
    }

    private static int SortingOrder(GameObject go)
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Canvas c) return c.sortingOrder;
        }
        return 0;
    }

    // A scroll view's item whose rectangle, grown by half its size for badges that stick out, lies far outside the clip.
    private static bool OutsideClip(Transform child, Matrix4x4 parentWorld)
    {
        var saved = Ctx.World;
        Ctx.World = child.LocalMatrix * parentWorld;
        var r = child.rect;
        var grown = new Rect(r.x - r.width / 2, r.y - r.height / 2, r.width * 2, r.height * 2);
        var visible = Ctx.Bounds(grown, out var box, out _);
        Ctx.World = saved;
        if (!visible) return false;
        // a viewport's length either side stays: focus moved by keys or pad steps on to the items just out of view
        var clip = Ctx.Clip;
        return box.xMax < clip.x - clip.width || box.x > clip.xMax + clip.width
            || box.yMax < clip.y - clip.height || box.y > clip.yMax + clip.height;
    }

    private static void Visit(GameObject go, Matrix4x4 parentWorld)
    {
        if (!go.activeSelf || go.IsDestroyed) return;
        var t = go.transform;
        var local = t.LocalMatrix;
        if (t.FeedbackScale != 1f) local = Matrix4x4.CreateScale(t.FeedbackScale) * local;
        var world = local * parentWorld;
        var savedAlpha = Ctx.Alpha;
        var savedInteractable = Ctx.Interactable;
        var savedBlocks = Ctx.BlocksRaycasts;
        var savedHasClip = Ctx.HasClip;
        var savedClip = Ctx.Clip;
        var clipped = false;

        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is CanvasGroup { Enabled: true } g)
            {
                Ctx.Alpha *= g.alpha;
                Ctx.Interactable &= g.interactable;
                Ctx.BlocksRaycasts &= g.blocksRaycasts;
            }
        }
        Ctx.World = world;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Graphic { Enabled: true } graphic:
                    graphic.Emit(Ctx);
                    break;
                case MeshRenderer { Enabled: true } mesh:
                    mesh.Emit(Ctx);
                    break;
                case RectMask2D { Enabled: true } when Ctx.Bounds(t.rect, out var box, out _):
                    var clip = Ctx.HasClip ? Ctx.Clip.Intersect(box) : box;
                    ref var push = ref Ctx.Draw.Add(DrawOp.PushClip);
                    push.Box = clip;
                    Ctx.HasClip = true;
                    Ctx.Clip = clip;
                    clipped = true;
                    break;
            }
        }
        var children = t.Children;
        var cull = t.CullsChildren && Ctx.HasClip;
        for (var i = 0; i < children.Count; i++)
        {
            if (cull && OutsideClip(children[i], world)) continue;
            Visit(children[i].gameObject, world);
        }

        if (clipped)
        {
            ref var pop = ref Ctx.Draw.Add(DrawOp.PopClip);
            pop.Box = savedHasClip ? savedClip : default;
        }
        Ctx.Alpha = savedAlpha;
        Ctx.Interactable = savedInteractable;
        Ctx.BlocksRaycasts = savedBlocks;
        Ctx.HasClip = savedHasClip;
        Ctx.Clip = savedClip;
    }
}
