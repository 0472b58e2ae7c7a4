namespace StyleShowdown.Game.Menus;

/// <summary>The analytics hooks the menus raise, in one place.</summary>
public static class MenuEvents
{
    /// <summary>Receives (scene label, event identifier, status word); nothing is recorded while unset.</summary>
    public static Action<string, string, string>? Sink { get; set; }

    /// <summary>Raises one analytics event.</summary>
    public static void Event(string scene, string eventId, string status) => Sink?.Invoke(scene, eventId, status);
}
