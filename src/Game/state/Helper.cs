namespace StyleShowdown.Game.State;

/// <summary>Small shared operations on scene objects.</summary>
public static class Helper
{
    /// <summary>Marks the materials that carry a model's outfit.</summary>
    public const string BodyMaterialTag = "_Body";

    /// <summary>
    /// Paints <paramref name="texture"/> as the main texture of every material whose name holds "_Body" on the
    /// mesh renderers of <paramref name="model"/> and its descendants; other materials keep theirs.
    /// </summary>
    public static void SetTextures(GameObject model, Texture2D? texture)
    {
        ArgumentNullException.ThrowIfNull(model);
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            foreach (var material in renderer.materials)
            {
                if (material is not null && material.name.Contains(BodyMaterialTag, StringComparison.Ordinal))
                    material.SetTexture("_MainTex", texture);
            }
        }
    }
}
