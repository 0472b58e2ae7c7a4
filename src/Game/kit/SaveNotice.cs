using System.Globalization;
using StyleShowdown.Game.Progress;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Kit;

/// <summary>
/// A small banner at the top of every screen that tells the player about the save: once, for a few seconds, when the
/// last save could not be read, and for as long as saves are failing. It never takes a click and nothing of it is
/// saved. One copy lives across scene loads, made at the run's first load. Saves are written in the background, so a
/// failure shows a frame or so after the save that met it.
/// </summary>
public sealed class SaveNotice : MonoBehaviour
{
    /// <summary>Seconds (real time) the "could not be read" notice stays.</summary>
    public const float ReadNoticeSeconds = 6f;

    /// <summary>Drawn above the screens, below full-screen adverts.</summary>
    public const int SortingOrder = 29000;

    private static SaveNotice? _current;

    /// <summary>The banner's text, or null while it is hidden.</summary>
    public string? Shown => _panel is not null && _panel.gameObject.activeSelf ? _label?.text : null;

    private Image? _panel;
    private Text? _label;
    private string? _seenProblem;
    private string? _readNotice;
    private float _readNoticeUntil;

    /// <summary>The banner of this run, made if there is none yet.</summary>
    public static SaveNotice Ensure()
    {
        if (_current is not null && _current) return _current;
        var root = Ui.Root("SaveNotice", SortingOrder);
        DontDestroyOnLoad(root);
        _current = root.AddComponent<SaveNotice>();
        _current.Build(root.transform);
        _current.Refresh();
        return _current;
    }

    /// <summary>The text for a save that could not be read, or null.</summary>
    internal static string ReadText(DateTime? restoredFrom) => restoredFrom is { } when
        ? $"Your last save could not be read; progress from {when.ToString("d MMM yyyy HH:mm", CultureInfo.InvariantCulture)} was restored"
        : "Your last save could not be read; no earlier progress was found";

    /// <summary>The text while saves are failing, or null while they work.</summary>
    internal static string? FailureText(SaveFailure failure) => failure switch
    {
        SaveFailure.None => null,
        SaveFailure.DiskFull => "Progress can't be saved: the disk is full",
        SaveFailure.ReadOnly => "Progress can't be saved: the save folder is read-only",
        SaveFailure.NoPermission => "Progress can't be saved: the save file can't be opened",
        SaveFailure.TooLarge => "Progress can't be saved: the save has grown too large",
        _ => "Progress can't be saved right now",
    };

    private void Build(Transform root)
    {
        _panel = Ui.Panel(root, "Banner", 0, 700, 1000, 150, Palette.Ink);
        _panel.raycastTarget = false; // never in the way of the screen below
        _label = Ui.Label(_panel.transform, "", 0, 0, 940, 130, 38, FontFace.Display, Palette.Light);
        _panel.gameObject.SetActive(false);
    }

    private void Update() => Refresh();

    // A save on its way reaches the disk before the player turns to something else (and maybe ends the game there).
    private void OnApplicationFocus(bool focused)
    {
        if (focused) return;
        Zeph_SaveLoad.Flush();
        ExtrasStore.Flush();
    }

    private void Refresh()
    {
        var problem = Zeph_SaveLoad.LoadProblem;
        if (problem is not null && !ReferenceEquals(problem, _seenProblem))
        {
            _seenProblem = problem;
            // A save that may not be opened is told by the failure line instead.
            _readNotice = Zeph_SaveLoad.SaveFailure == SaveFailure.NoPermission ? null : ReadText(Zeph_SaveLoad.RestoredFrom);
            _readNoticeUntil = Time.realtimeSinceStartup + ReadNoticeSeconds;
        }
        if (_readNotice is not null && Time.realtimeSinceStartup >= _readNoticeUntil) _readNotice = null;

        var text = _readNotice ?? FailureText(Zeph_SaveLoad.SaveFailure);
        if (_panel is null || _label is null) return;
        if (text is null)
        {
            if (_panel.gameObject.activeSelf) _panel.gameObject.SetActive(false);
            return;
        }
        if (_label.text != text) _label.text = text;
        if (!_panel.gameObject.activeSelf) _panel.gameObject.SetActive(true);
    }
}
