using System.Collections;

namespace StyleShowdown.Engine.Core;

/// <summary>
/// Base of game components. The loop calls the optional methods a component declares, by name and with any access:
/// Awake, OnEnable, Start (void or a routine), Update, LateUpdate, OnDisable, OnDestroy,
/// OnApplicationPause(bool), OnApplicationFocus(bool), OnApplicationQuit.
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    internal MessageTable.Bound Messages;
    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool Enabled;

    /// <summary>Binds the component's callbacks.</summary>
    protected MonoBehaviour()
    {
        Messages = MessageTable.For(GetType()).Bind(this);
    }

    /// <summary>Starts a routine owned by this component's object.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Scheduler.Start(this, routine);
    }

    /// <summary>
    /// Starts a routine in a finished one of this component's, reusing its handle (a routine run again and again then
    /// allocates nothing); with none, or one still running, a new one is started as usual.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine, Coroutine? reuse)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Scheduler.Restart(this, reuse, routine);
    }

    /// <summary>Starts a routine by the name of a method that returns one.</summary>
    public Coroutine? StartCoroutine(string methodName)
    {
        var method = MessageTable.FindMethod(GetType(), methodName);
        if (method?.Invoke(this, null) is not IEnumerator e)
        {
            Debug.LogWarning($"{GetType().Name} has no routine named {methodName}");
            return null;
        }
        return StartCoroutine(e);
    }

    /// <summary>Stops one routine of this component.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && routine.Owner == this) Scheduler.Stop(routine);
    }

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllCoroutines() => Scheduler.StopAll(this);

    /// <summary>Calls a method of this component by name after a delay in game seconds.</summary>
    public void Invoke(string methodName, float time) => DelayedCall.Schedule(this, methodName, time, -1f);

    /// <summary>Calls a method by name after a delay, then again every <paramref name="repeatRate"/> game seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate)
    {
        if (repeatRate <= 0) throw new ArgumentOutOfRangeException(nameof(repeatRate), "repeat rate must be positive");
        DelayedCall.Schedule(this, methodName, time, repeatRate);
    }

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke() => DelayedCall.Cancel(this, null);

    /// <summary>Cancels the pending delayed calls of one method.</summary>
    public void CancelInvoke(string methodName) => DelayedCall.Cancel(this, methodName);

    /// <summary>Whether any delayed call of this component is pending.</summary>
    public bool IsInvoking() => DelayedCall.IsPending(this, null);

    /// <summary>Whether a delayed call of one method is pending.</summary>
    public bool IsInvoking(string methodName) => DelayedCall.IsPending(this, methodName);

    /// <summary>Prints to the diagnostic log.</summary>
    public static void print(object? message) => Debug.Log(message);
}
