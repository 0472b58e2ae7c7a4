using System.Collections;

namespace StyleShowdown.Game.Contest;

/// <summary>An opponent-search animation on its own: cycles avatar pictures on one image every 0.2 s for 4 s.</summary>
public sealed class FindOpponent : MonoBehaviour
{
    /// <summary>The image whose picture is cycled.</summary>
    public Image? targetImage;
    /// <summary>Candidate pictures.</summary>
    public Sprite?[] avatarImg = [];
    /// <summary>The set entries of <see cref="avatarImg"/>, in order.</summary>
    public List<Sprite> avatarList = new();
    /// <summary>Index of the next picture to show.</summary>
    public int startIndex;
    /// <summary>Time the cycling has run, seconds.</summary>
    public float findDelay;
    /// <summary>When the next change is due, seconds.</summary>
    public float nextDealy;

    private void Start()
    {
        foreach (var s in avatarImg)
        {
            if (s is not null) avatarList.Add(s);
        }
        // With fewer than two pictures there is nothing to search among; the image keeps what it shows.
        if (avatarList.Count < 2) return;
        startIndex = Random.Range(1, avatarList.Count);
        StartCoroutine(Cycle());
    }

    private IEnumerator Cycle()
    {
        var first = true;
        while (true)
        {
            if (!first) findDelay += Time.deltaTime;
            first = false;
            if (findDelay >= 4f) break;
            if (targetImage is not null && targetImage && findDelay > nextDealy)
            {
                targetImage.sprite = avatarList[startIndex];
                startIndex++;
                if (startIndex >= avatarList.Count) startIndex = 0;
                nextDealy += 0.2f;
            }
            yield return null;
        }
        yield return null;
    }
}
