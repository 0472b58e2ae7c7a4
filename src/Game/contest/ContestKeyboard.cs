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
    /// <summary>How many items the open category has.</summary>
    public Func<int>? itemCount;
    /// <summary>The button of an item of the open category, scrolled into view (its tile is built only then).</summary>
    public Func<int, Button?>? showItem;
    /// <summary>Which item of the open category a button shows, or -1.</summary>
    public Func<Button?, int>? itemIndex;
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
        // items go by their index, not by the tiles built now: stepping off the visible end scrolls the next one in
        var count = itemCount?.Invoke() ?? 0;
        var at = itemIndex?.Invoke(_focus) ?? -1;
        var onDone = at < 0 && _focus is not null && _focus == done && Usable(done);
        if (Down(KeyCode.RightArrow) || Down(KeyCode.Tab)) StepCategory(+1);
        else if (Down(KeyCode.LeftArrow)) StepCategory(-1);
        else if (Down(KeyCode.DownArrow))
        {
            if (onDone) _keyboardMode = true;
            else if (at + 1 < count) FocusItem(at + 1);
            else FocusDone();
        }
        else if (Down(KeyCode.UpArrow))
        {
            if (onDone && count > 0) FocusItem(count - 1);
            else if (onDone) _keyboardMode = true;
            else if (count > 0) FocusItem(Math.Max(at - 1, 0));
            else FocusDone();
        }
        else if (Down(KeyCode.Return) || Down(KeyCode.Space))
        {
            var target = at >= 0 || onDone ? _focus : count > 0 ? showItem?.Invoke(0) : Usable(done) ? done : null;
            if (!Usable(target)) return;
            _keyboardMode = true;
            target!.Press();
        }
    }

    private void StepCategory(int delta)
    {
        if (categories.Length == 0) return;
        var now = openCategory?.Invoke() ?? 0;
        var next = ((now + delta) % categories.Length + categories.Length) % categories.Length;
        _keyboardMode = true;
        if (Usable(categories[next])) categories[next].Press();
        var first = (itemCount?.Invoke() ?? 0) > 0 ? showItem?.Invoke(0) : null;
        _focus = Usable(first) ? first : null;
    }

    private void FocusItem(int index)
    {
        var button = showItem?.Invoke(index);
        if (!Usable(button)) return;
        _keyboardMode = true;
        _focus = button;
    }

    private void FocusDone()
    {
        if (!Usable(done)) return;
        _keyboardMode = true;
        _focus = done;
    }
}
