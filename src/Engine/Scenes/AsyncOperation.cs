namespace StyleShowdown.Engine.Scenes;

/// <summary>A scene load running in the background: progress 0..1 and a done flag; routines can wait on it.</summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    internal AsyncOperation(string sceneName) => SceneName = sceneName;

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>0..1; stays at 0.9 while activation is held back, becomes 1 when the scene is in.</summary>
    public float progress { get; internal set; }

    /// <summary>True once the new scene is active.</summary>
    public bool isDone { get; internal set; }

    private bool _allowSceneActivation = true;

    /// <summary>
    /// When false the load stops at 0.9 and waits. Allowed again once the preparation is done, the scene swaps at the
    /// end of this frame, as a plain load would.
    /// </summary>
    public bool allowSceneActivation
    {
        get => _allowSceneActivation;
        set
        {
            _allowSceneActivation = value;
            if (value) SceneManager.ActivateIfPrepared(this);
        }
    }

    /// <summary>Raised once when the load is done.</summary>
    public event Action<AsyncOperation>? completed;

    /// <inheritdoc />
    public override bool KeepWaiting => !isDone;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        try { completed?.Invoke(this); }
        catch (Exception e) { Debug.LogException(e, $"scene load completion of {SceneName}"); }
    }
}
