namespace StyleShowdown.Game.LevelPlay;

/// <summary>Creates enemies (robots, vehicles, animals) from template lists, cycling through templates and points.</summary>
public sealed class MyEnemySpawner : MonoBehaviour
{
    /// <summary>Robot templates.</summary>
    public List<GameObject?> robotTemplates = new();
    /// <summary>Vehicle templates.</summary>
    public List<GameObject?> vehicleTemplates = new();
    /// <summary>Animal templates.</summary>
    public List<GameObject?> animalTemplates = new();
    /// <summary>The spawn points.</summary>
    public List<Transform?> spawnPoint = new();
    /// <summary>Where the copies go; none puts them at the root, like the templates' own place.</summary>
    public Transform? spawnParent;
    /// <summary>Next template.</summary>
    public int spawnIndex;
    /// <summary>Next spawn point.</summary>
    public int spawnPointIndex;

    /// <summary>Makes each copy (template, parent), say from a pool of reused ones; none instantiates a fresh one.</summary>
    public Func<GameObject, Transform?, GameObject>? makeCopy;

    /// <summary>Raised with each copy made (gameplay code picks them up here).</summary>
    public event Action<GameObject>? Spawned;

    /// <summary>Spawns robots at the points, then vehicles where their templates put them, then animals at the points.</summary>
    public void Spawn(int totalRobots, int totalVehicles, int totalAnimals)
    {
        SpawnFrom(robotTemplates, totalRobots, atPoints: true);
        SpawnFrom(vehicleTemplates, totalVehicles, atPoints: false);
        SpawnFrom(animalTemplates, totalAnimals, atPoints: true);
    }

    private void SpawnFrom(List<GameObject?> templates, int count, bool atPoints)
    {
        for (var n = 0; n < count; n++)
        {
            // A missing template stops the cursor, so the rest of this call makes nothing.
            if (spawnIndex >= templates.Count || templates[spawnIndex] is not { } template || !template) continue;
            var copy = makeCopy is { } make ? make(template, spawnParent) : Instantiate(template, spawnParent);
            spawnIndex = (spawnIndex + 1) % templates.Count;
            if (atPoints && spawnPointIndex >= 0 && spawnPointIndex < spawnPoint.Count && spawnPoint[spawnPointIndex] is { } point && point)
            {
                copy.transform.position = point.position;
                copy.transform.localEulerAngles = point.localEulerAngles;
                spawnPointIndex = (spawnPointIndex + 1) % spawnPoint.Count;
            }
            Spawned?.Invoke(copy);
        }
        spawnIndex = 0;
    }
}
