namespace StyleShowdown.Game.Menus;

/// <summary>
/// A scene loaded behind a loading bar: its preparation (reading or drawing its pictures) runs in the background while
/// the bar fills, and the scene comes up once the bar is full and the pictures are ready.
/// </summary>
public static class BarLoading
{
    /// <summary>Starts preparing the scene, held back from showing; null (and one log line) for an unknown scene.</summary>
    public static AsyncOperation? Begin(string sceneName)
    {
        var op = SceneManager.LoadSceneAsync(sceneName);
        if (op is not null) op.allowSceneActivation = false;
        return op;
    }

    /// <summary>The bar is full: the scene shows as soon as its preparation is done.</summary>
    public static void Finish(AsyncOperation? op)
    {
        if (op is not null) op.allowSceneActivation = true;
    }
}
