using System.Collections;

namespace StyleShowdown.Game.Effects;

/// <summary>
/// Shows tutorial messages one after another: each waits until its step is reported done, then the next follows
/// three seconds later.
/// </summary>
public sealed class GameTutorial : MonoBehaviour
{
    /// <summary>The messages, in order.</summary>
    public GameObject[] Instruction = Array.Empty<GameObject>();
    /// <summary>The panel holding the messages.</summary>
    public GameObject? MsgPanel;
    /// <summary>The shown message waits for its step.</summary>
    public bool nextMsg;
    /// <summary>Number of the step whose completion is awaited (1-based).</summary>
    public int x;

    /// <summary>Seconds of game time between a completed step and the next message.</summary>
    public const float NextMessageDelay = 3f;

    /// <summary>Every step is done.</summary>
    public bool IsFinished => !nextMsg && x > Instruction.Length;

    private void Start()
    {
        MsgPanel?.SetActive(true);
        if (Instruction.Length > 0) Instruction[0]?.SetActive(true);
        nextMsg = true;
        x++;
    }

    /// <summary>Reports step <paramref name="index"/> (1-based) done; ignored out of order or while no message waits.</summary>
    public void ShowInstruction(int index)
    {
        if (!nextMsg || index != x) return;
        x = index + 1;
        Time.timeScale = 1f;
        MsgPanel?.SetActive(false);
        if (index - 1 < Instruction.Length) Instruction[index - 1]?.SetActive(false);
        nextMsg = false;
        StartCoroutine(NextMessage(index));
    }

    private IEnumerator NextMessage(int index)
    {
        yield return new WaitForSeconds(NextMessageDelay);
        if (index >= Instruction.Length) yield break;
        MsgPanel?.SetActive(true);
        Instruction[index]?.SetActive(true);
        nextMsg = true;
    }
}
