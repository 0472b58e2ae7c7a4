/*
 * Checks which template and which place MyEnemySpawner uses for each copy, and where its two
 * cursors stand after a call. Spawner builds templates and points with telling coordinates, the
 * Spawned event gathers the copies in _made, and Made turns them into name@height strings in the
 * order they were reported.
 */
using System.Numerics;
using StyleShowdown.Engine;
using StyleShowdown.Game.LevelPlay;

namespace StyleShowdown.Game.Tests.LevelPlay;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because the engine's state
/// is static and shared.
/// </summary>
[Collection("Engine")]
public sealed class EnemySpawnerTests : GameTestContext
{
    private readonly List<GameObject> _made = new();

    private MyEnemySpawner Spawner(int robots, int vehicles, int animals, int points, Transform? parent = null)
    {
        var holder = new GameObject("Templates");
        // The holder is off, so the templates are inactive in the scene; the first test checks
        // that their copies are active.
        holder.SetActive(false);
        GameObject? T(string name, float x)
        {
            var t = new GameObject(name);
            t.transform.SetParent(holder.transform, false);
            t.transform.localPosition = new Vector3(x, 0, 0);
            return t;
        }
        var s = new GameObject("Spawner").AddComponent<MyEnemySpawner>();
        // Each kind has its own thousand of x, so a copy left at its template's place can be
        // recognised: vehicle1 sits at 2001.
        s.robotTemplates = Enumerable.Range(0, robots).Select(i => T("robot" + i, 1000 + i)).ToList();
        s.vehicleTemplates = Enumerable.Range(0, vehicles).Select(i => T("vehicle" + i, 2000 + i)).ToList();
        s.animalTemplates = Enumerable.Range(0, animals).Select(i => T("animal" + i, 3000 + i)).ToList();
        s.spawnPoint = Enumerable.Range(0, points).Select(i =>
        {
            var p = new GameObject("point" + i).transform;
            // Point 1 is at (10, 100) and turned by 30 degrees. The height names the point, but
            // point 0 shares height 0 with the templates, so tests about template places compare x
            // instead.
            p.localPosition = new Vector3(i * 10, i * 100, 0);
            p.localEulerAngles = new Vector3(0, 0, i * 30);
            return (Transform?)p;
        }).ToList();
        s.spawnParent = parent;
        s.Spawned += _made.Add;
        return s;
    }

    private string[] Made() => _made.Select(g => $"{g.name}@{g.transform.position.Y}").ToArray();

    [Fact]
    public void Robots_then_animals_take_the_points_in_turn_and_the_template_cursor_starts_over()
    {
        var s = Spawner(robots: 2, vehicles: 0, animals: 2, points: 3);
        // Three robots use points 0, 1 and 2, and the third goes back to robot0. The point cursor
        // then wraps, so the animals take points 0 and 1 and leave it at 2.
        s.Spawn(3, 0, 2);
        Assert.Equal(["robot0@0", "robot1@100", "robot0@200", "animal0@0", "animal1@100"], Made());
        Assert.Equal(new Vector3(0, 0, 30), _made[1].transform.localEulerAngles);
        Assert.Equal(0, s.spawnIndex);
        Assert.Equal(2, s.spawnPointIndex);
        Assert.All(_made, g => Assert.True(g.activeInHierarchy));
    }

    [Fact]
    public void Vehicles_stay_where_their_template_puts_them_and_leave_the_point_cursor()
    {
        var layer = new GameObject("Items").transform;
        var s = Spawner(robots: 1, vehicles: 2, animals: 0, points: 2, parent: layer);
        s.Spawn(1, 3, 0);
        Assert.Equal(["robot0@0", "vehicle0@0", "vehicle1@0", "vehicle0@0"], Made());
        Assert.Equal([2000f, 2001f, 2000f], _made.Skip(1).Select(g => g.transform.localPosition.X).ToArray());
        Assert.All(_made, g => Assert.Same(layer, g.transform.parent));
        // The single robot moved the cursor from 0 to 1; the three vehicles did not move it.
        Assert.Equal(1, s.spawnPointIndex);
    }

    [Fact]
    public void A_missing_template_stops_the_rest_of_that_call()
    {
        var s = Spawner(robots: 3, vehicles: 0, animals: 1, points: 1);
        // Of four robots only the first is made, although robot2 has a template. The animal still
        // comes, so the gap ends the robots' turn and not the whole Spawn.
        s.robotTemplates[1] = null;
        s.Spawn(4, 0, 1);
        Assert.Equal(["robot0@0", "animal0@0"], Made());
        Assert.Equal(0, s.spawnIndex);
    }

    [Fact]
    public void Without_points_the_copies_keep_the_template_place()
    {
        var s = Spawner(robots: 1, vehicles: 0, animals: 0, points: 0);
        s.Spawn(2, 0, 0);
        Assert.Equal([1000f, 1000f], _made.Select(g => g.transform.localPosition.X).ToArray());
        Assert.Equal(0, s.spawnPointIndex);
    }
}
