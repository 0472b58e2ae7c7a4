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

    // The object's own matrix, the same as Transform.LocalMatrix; most of the canvas is not turned, which spares the
    // rotation's trigonometry on every object every frame.
    private static Matrix4x4 Local(Transform t)
    {
        if (t.localEulerAngles != Vector3.Zero) return t.LocalMatrix;
        var s = t.localScale;
        var p = t.localPosition;
        return new Matrix4x4(s.X, 0, 0, 0, 0, s.Y, 0, 0, 0, 0, s.Z, 0, p.X, p.Y, p.Z, 1);
    }

    private enum Placement { Inside, Beyond, Far }

    // Where a scroll view's item lies against the clip, its rectangle grown by half its size for badges that stick out:
    // inside it is drawn; just beyond it is only hit-tested, so the pad's ring can step on to it; far beyond, skipped.
    private static Placement PlaceInClip(Transform child, Matrix4x4 world)
    {
        var saved = Ctx.World;
        Ctx.World = world;
        var r = child.rect;
        var grown = new Rect(r.x - r.width / 2, r.y - r.height / 2, r.width * 2, r.height * 2);
        var visible = Ctx.Bounds(grown, out var box, out _);
        Ctx.World = saved;
        if (!visible) return Placement.Inside;
        var clip = Ctx.Clip;
        if (box.xMax >= clip.x && box.x <= clip.xMax && box.yMax >= clip.y && box.y <= clip.yMax) return Placement.Inside;
        // a viewport's length either side stays: focus moved by keys or pad steps on to the items just out of view
        var far = box.xMax < clip.x - clip.width || box.x > clip.xMax + clip.width
            || box.yMax < clip.y - clip.height || box.y > clip.yMax + clip.height;
        return far ? Placement.Far : Placement.Beyond;
    }

    private static void Visit(GameObject go, Matrix4x4 parentWorld) => VisitAt(go, Local(go.transform) * parentWorld, parentWorld, false);

    // world: the object's matrix without its press feedback, worked out once for the clip test and the drawing;
    // hitsOnly: the object lies wholly outside its scroll view's clip, where nothing of it could show.
    private static void VisitAt(GameObject go, Matrix4x4 world, Matrix4x4 parentWorld, bool hitsOnly)
    {
        if (!go.activeSelf || go.IsDestroyed) return;
        var t = go.transform;
        if (t.FeedbackScale != 1f) world = Matrix4x4.CreateScale(t.FeedbackScale) * Local(t) * parentWorld;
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
                case Graphic { Enabled: true } graphic when hitsOnly:
                    Ctx.AddHit(graphic, graphic.transform.rect);
                    break;
                case Graphic { Enabled: true } graphic:
                    graphic.Emit(Ctx);
                    break;
                case MeshRenderer { Enabled: true } mesh when !hitsOnly:
                    mesh.Emit(Ctx);
                    break;
                case RectMask2D { Enabled: true } when Ctx.Bounds(t.rect, out var box, out _):
                    var clip = Ctx.HasClip ? Ctx.Clip.Intersect(box) : box;
                    if (!hitsOnly)
                    {
                        ref var push = ref Ctx.Draw.Add(DrawOp.PushClip);
                        push.Box = clip;
                    }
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
            var child = children[i];
            if (!child.gameObject.activeSelf) continue;
            var childWorld = Local(child) * world;
            var place = cull ? PlaceInClip(child, childWorld) : Placement.Inside;
            if (place == Placement.Far) continue;
            VisitAt(child.gameObject, childWorld, world, hitsOnly || place == Placement.Beyond);
        }

        if (clipped && !hitsOnly)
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
