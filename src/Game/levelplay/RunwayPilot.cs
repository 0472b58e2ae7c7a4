namespace StyleShowdown.Game.LevelPlay;

/// <summary>
/// Reads the runway like a player and says which control to press next: keep clear of obstacles, head for the
/// outfit pieces and stars, jump what cannot be avoided. The demo and the tests press the chosen control on screen.
/// </summary>
public static class RunwayPilot
{
    private const float Behind = 130f;
    private const float DangerAhead = 520f;
    private const float PickupAhead = 1400f;

    /// <summary>The control to press now, or <see cref="RunwayMove.None"/>.</summary>
    public static RunwayMove Decide(RunwayRush run)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (!run.playing || run.ended) return RunwayMove.None;
        var me = run.PlayerPosition;
        // Wait for a lane change to finish before the next decision.
        if (MathF.Abs(me.X - RunwayRush.LaneX[run.lane]) > 1f) return RunwayMove.None;

        var target = BestLane(run, run.lane, me.Y);
        if (target != run.lane && PathClear(run, run.lane, target, me.Y))
            return target < run.lane ? RunwayMove.Left : RunwayMove.Right;

        // Boxed in: jump what can be jumped when it is close.
        var threat = NearestThreat(run, run.lane, me.Y);
        if (threat is not null && threat.CanJumpOver && !run.Jumping)
        {
            var dy = threat.transform.localPosition.Y - me.Y;
            if (dy < threat.halfLength + 45f + run.runSpeed * 0.16f + threat.ownSpeed * 0.16f) return RunwayMove.Jump;
        }
        return RunwayMove.None;
    }

    private static int BestLane(RunwayRush run, int current, float playerY)
    {
        var best = current;
        var bestScore = float.NegativeInfinity;
        for (var l = 0; l < RunwayRush.LaneX.Length; l++)
        {
            var score = 0f;
            if (NearestThreat(run, l, playerY) is { } threat)
            {
                var dy = threat.transform.localPosition.Y - playerY;
                score -= 10000f - dy;
            }
            var items = run.Items;
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (!item || item.done || item.IsObstacle || item.lane != l) continue;
                var dy = item.transform.localPosition.Y - playerY;
                if (dy < -40f || dy > PickupAhead) continue;
                var worth = item.kind switch
                {
                    RunwayItemKind.OutfitPiece => 900f,
                    RunwayItemKind.Star => 400f,
                    _ => 150f,
                };
                score += worth * (1f - dy / (PickupAhead * 1.5f));
            }
            score -= MathF.Abs(l - current) * 40f;
            if (score > bestScore)
            {
                bestScore = score;
                best = l;
            }
        }
        return best;
    }

    private static bool PathClear(RunwayRush run, int from, int to, float playerY)
    {
        var step = to > from ? 1 : -1;
        for (var l = from + step; ; l += step)
        {
            if (NearestThreat(run, l, playerY) is { } t && t.transform.localPosition.Y - playerY < t.halfLength + 170f) return false;
            if (l == to) return true;
        }
    }

    private static RunwayItem? NearestThreat(RunwayRush run, int l, float playerY)
    {
        RunwayItem? nearest = null;
        var nearestDy = float.MaxValue;
        // by index: a foreach over the read-only list would make an enumerator every call
        var items = run.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item || !item.IsObstacle || item.hit || item.done || item.lane != l) continue;
            var dy = item.transform.localPosition.Y - playerY;
            if (dy < -Behind || dy > DangerAhead) continue;
            if (dy < nearestDy)
            {
                nearestDy = dy;
                nearest = item;
            }
        }
        return nearest;
    }
}
