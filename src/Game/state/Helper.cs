namespace StyleShowdown.Game.State;

/// <summary>Small shared operations on scene objects.</summary>
public static class Helper
{
    /// <summary>
    /// Paints <paramref name="texture"/> as "_MainTex" on every material whose name contains "_Body",
    /// on the renderers of <paramref name="model"/> and its active descendants, in hierarchy order.
    /// </summary>
    public static void SetTextures(GameObject model, Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(model);
        // The engine has no skinned renderers; its models are all plain mesh renderers.
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
        {
            foreach (var material in renderer.materials)
            {
                if (material is not null && material.name.Contains("_Body", StringComparison.Ordinal))
                    material.SetTexture("_MainTex", texture);
            }
        }
    }
}
