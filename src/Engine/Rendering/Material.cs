namespace StyleShowdown.Engine.Rendering;

/// <summary>Surface settings of a mesh: a name, a colour and named texture slots ("_MainTex" is the main one).</summary>
public sealed class Material
{
    private readonly Dictionary<string, Texture2D?> _textures = new();

    /// <summary>Creates a material.</summary>
    public Material(string name) => this.name = name;

    /// <summary>Copies another material.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        name = source.name;
        color = source.color;
        foreach (var kv in source._textures) _textures[kv.Key] = kv.Value;
    }

    /// <summary>The material's name.</summary>
    public string name { get; set; }

    /// <summary>Tint.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>The main texture.</summary>
    public Texture2D? mainTexture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    /// <summary>Sets a named texture.</summary>
    public void SetTexture(string propertyName, Texture2D? texture) => _textures[propertyName] = texture;

    /// <summary>Reads a named texture.</summary>
    public Texture2D? GetTexture(string propertyName) => _textures.GetValueOrDefault(propertyName);

    /// <summary>Whether a named texture slot has been set.</summary>
    public bool HasProperty(string propertyName) => _textures.ContainsKey(propertyName);
}
