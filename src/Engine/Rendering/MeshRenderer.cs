namespace StyleShowdown.Engine.Rendering;

/// <summary>Draws an object's model; here a model is a flat card showing the first material's main texture over the rectangle.</summary>
public sealed class MeshRenderer : MonoBehaviour
{
    /// <summary>The materials, one per part of the model.</summary>
    public Material[] materials { get; set; } = Array.Empty<Material>();

    /// <summary>The first material.</summary>
    public Material? material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => materials = value is null ? Array.Empty<Material>() : new[] { value };
    }

    /// <summary>The first material (shared form).</summary>
    public Material? sharedMaterial { get => material; set => material = value; }

    internal void Emit(RenderContext ctx)
    {
        var m = material;
        if (m is null) return;
        var tint = m.color.WithAlpha(m.color.a * ctx.Alpha);
        ctx.Quad(m.mainTexture, transform.rect, new Rect(0, 0, 1, 1), tint);
    }
}
