namespace StyleShowdown.Game.Contest;

/// <summary>
/// Keyboard play of a contest: in the wardrobe Left/Right/Tab change the category and Up/Down move through its items
/// (and on to the done button); on panels the arrows and Tab move between buttons; Enter or Space presses; Esc closes a
/// panel that has no close button of its own (the back and close buttons answer Esc themselves). The focus shows on the
/// engine's focus ring, which the pad moves too; the pad's shoulders step the categories.
/// </summary>
public sealed class ContestKeyboard : MonoBehaviour
{
    /// <summary>Panels, topmost first.</summary>
    public List<KeyboardStage> stages = new();
    /// <summary>The wardrobe holder (live when shown and no panel is).</summary>
    public GameObject? wardrobe;
    /// <summary>The category buttons in column order.</summary>
    public Button[] categories = [];
    /// <summary>The open category's position in <see cref="categories"/>.</summary>
    public Func<int>? openCategory;
    /// <summary>The item buttons of the open category.</summary>
    public Func<IReadOnlyList<Button>>? items;
    /// <summary>The open category's scroller.</summary>
    public Func<ScrollRect?>? scroller;
    /// <summary>Pressed after the last item (the preview button).</summary>
    public Button? done;

    private Button? _focus;
    private bool _keyboardMode;
    private Vector2 _lastPointer;

    // The contest keeps its own keys; the engine's ring follows the pad, whose shoulders step the categories.
    private void OnEnable()
    {
        if (GameLoop.Current?.Focus is not { } focus) return;
        focus.ClaimKeyboard(this);
        focus.categoryStep += PadCategoryStep;
    }

    private void OnDisable()
    {
        if (GameLoop.Current?.Focus is not { } focus) return;
        focus.ReleaseKeyboard(this);
        focus.categoryStep -= PadCategoryStep;
    }

    private void PadCategoryStep(int delta)
    {
        if (stages.Any(s => s.root && s.root.activeInHierarchy)) return;
        if (wardrobe is null || !wardrobe.activeInHierarchy) return;
        StepCategory(delta);
        _keyboardMode = false;
        // The pad's ring goes to the new category's first item.
        if (GameLoop.Current?.Focus is { } focus && _focus is not null) focus.Focus(_focus);
    }

    private static bool AnyKeyOfOurs() =>
        Down(KeyCode.LeftArrow) || Down(KeyCode.RightArrow) || Down(KeyCode.UpArrow) || Down(KeyCode.DownArrow)
        || Down(KeyCode.Tab) || Down(KeyCode.Return) || Down(KeyCode.Space);

    private void Update()
    {
        if (Input.pointerPosition != _lastPointer)
        {
            _lastPointer = Input.pointerPosition;
            _keyboardMode = false;
        }
        // One ring for keys and pad: the keys go on from where the pad left it, and show theirs on the engine's ring.
        var shared = GameLoop.Current?.Focus;
        var ours = AnyKeyOfOurs();
        if (ours && shared is { ringVisible: true, focused: Button padFocus }) _focus = padFocus;
        var stage = TopStage();
        if (stage is not null) StageKeys(stage);
        else if (wardrobe is not null && wardrobe.activeInHierarchy) WardrobeKeys();
        else _focus = null;
        if (shared is not null && ours && _keyboardMode && _focus is not null) shared.Focus(_focus);
    }

    private KeyboardStage? TopStage()
    {
        for (var i = 0; i < stages.Count; i++)
        {
            var s = stages[i];
            if (s.root && s.root.activeInHierarchy) return s;
        }
        return null;
    }

    private static bool Down(KeyCode k) => Input.GetKeyDown(k);

    private static bool Usable(Button? b) => b is not null && b && b.IsInteractable();

    private void StageKeys(KeyboardStage stage)
    {
        // most frames press nothing: the button lists are only gathered for a key this play answers
        if (!AnyKeyOfOurs() && !Down(KeyCode.Escape)) return;
        var usable = stage.buttons.Where(Usable).ToArray();
        if (Down(KeyCode.Escape) && Usable(stage.escape))
        {
            stage.escape!.Press();
            return;
        }
        if (usable.Length == 0) return;
        var i = Array.IndexOf(usable, _focus);
        if (Down(KeyCode.RightArrow) || Down(KeyCode.DownArrow) || Down(KeyCode.Tab)) Move(usable, i < 0 ? 0 : (i + 1) % usable.Length);
        else if (Down(KeyCode.LeftArrow) || Down(KeyCode.UpArrow)) Move(usable, i < 0 ? usable.Length - 1 : (i - 1 + usable.Length) % usable.Length);
        else if (Down(KeyCode.Return) || Down(KeyCode.Space))
        {
            _keyboardMode = true;
            (i >= 0 ? usable[i] : usable[0]).Press();
        }
    }

    private void Move(Button[] usable, int to)
    {
        _keyboardMode = true;
        _focus = usable[to];
    }

    private void WardrobeKeys()
    {
        if (!AnyKeyOfOurs()) return;
        var list = items?.Invoke() ?? [];
        var focusables = list.Where(Usable).Append(done).Where(Usable).Select(b => b!).ToArray();
        var i = Array.IndexOf(focusables, _focus);
        if (Down(KeyCode.RightArrow) || Down(KeyCode.Tab)) StepCategory(+1);
        else if (Down(KeyCode.LeftArrow)) StepCategory(-1);
        else if (Down(KeyCode.DownArrow) && focusables.Length > 0) Focus(focusables, i < 0 ? 0 : Math.Min(i + 1, focusables.Length - 1), list);
        else if (Down(KeyCode.UpArrow) && focusables.Length > 0) Focus(focusables, i < 0 ? 0 : Math.Max(i - 1, 0), list);
        else if ((Down(KeyCode.Return) || Down(KeyCode.Space)) && focusables.Length > 0)
        {
            _keyboardMode = true;
            (i >= 0 ? focusables[i] : focusables[0]).Press();
        }
    }

    private void StepCategory(int delta)
    {
        if (categories.Length == 0) return;
        var now = openCategory?.Invoke() ?? 0;
        var next = ((now + delta) % categories.Length + categories.Length) % categories.Length;
        _keyboardMode = true;
        if (Usable(categories[next])) categories[next].Press();
        var list = items?.Invoke() ?? [];
        _focus = list.FirstOrDefault(Usable);
        ScrollTo(0, list.Count);
    }

    private void Focus(Button[] focusables, int to, IReadOnlyList<Button> list)
    {
        _keyboardMode = true;
        _focus = focusables[to];
        var index = -1;
        for (var k = 0; k < list.Count; k++)
        {
            if (list[k] == _focus) index = k;
        }
        if (index >= 0) ScrollTo(index, list.Count);
    }

    private void ScrollTo(int index, int count)
    {
        var s = scroller?.Invoke();
        if (s is null || count <= 1) return;
        s.verticalNormalizedPosition = index / (float)(count - 1);
    }
}
