namespace StyleShowdown.Game.Analytics;

/// <summary>
/// Scene marker for the analytics set-up. The local event file needs no set-up, so it does nothing; it stays so a
/// future analytics service has its place to start.
/// </summary>
public sealed class AnalyticsInitializer : MonoBehaviour
{
}
