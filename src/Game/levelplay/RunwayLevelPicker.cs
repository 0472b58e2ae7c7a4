using System.Globalization;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.LevelPlay;

/// <summary>The row of level buttons on the instruction panel: open levels can be chosen, the others show a lock.</summary>
public sealed class RunwayLevelPicker : MonoBehaviour
{
    /// <summary>The scene's controller.</summary>
    public Zeph_GameController? controller;
    /// <summary>One button per level.</summary>
    public Button[] levelButtons = Array.Empty<Button>();
    /// <summary>Lock badges, one per level.</summary>
    public GameObject?[] locks = Array.Empty<GameObject?>();
    /// <summary>Colour of the level being played.</summary>
    public Color currentColor = Color.white;
    /// <summary>Colour of the other open levels.</summary>
    public Color openColor = Color.white;
    /// <summary>Picture of the level being played, optional.</summary>
    public Sprite? currentSprite;
    /// <summary>Picture of the other levels, optional.</summary>
    public Sprite? openSprite;
    /// <summary>Shows the number of the level about to be played, optional.</summary>
    public Text? title;

    private void Start()
    {
        for (var i = 0; i < levelButtons.Length; i++)
        {
            var level = i;
            levelButtons[i]?.onClick.AddListener(() => SelectLevel(level));
        }
        Refresh();
    }

    private void OnEnable() => Refresh();

    /// <summary>Shows which levels are open and which is played.</summary>
    public void Refresh()
    {
        var open = SaveData.Instance.LevelsUnlocked;
        var current = GameManager.Instance.selectedLevel;
        if (title is not null) title.text = "Level " + (current + 1).ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < levelButtons.Length; i++)
        {
            var b = levelButtons[i];
            if (b is null) continue;
            b.interactable = i < open;
            if (b.targetGraphic is Image img)
            {
                img.color = i == current ? currentColor : openColor;
                var sprite = i == current ? currentSprite : openSprite;
                if (sprite is not null) img.sprite = sprite;
            }
            var label = b.GetComponentInChildren<Text>();
            if (label is not null) label.text = (i + 1).ToString(CultureInfo.InvariantCulture);
            if (i < locks.Length) locks[i]?.SetActive(i >= open);
        }
    }

    /// <summary>Plays another open level instead.</summary>
    public void SelectLevel(int level)
    {
        if (controller is null || controller.IsLoading) return;
        if (level < 0 || level >= SaveData.Instance.LevelsUnlocked || level >= controller.gameplay_Level_Props.Length) return;
        if (level == GameManager.Instance.selectedLevel) return;
        GameManager.Instance.selectedLevel = level;
        controller.RetryLevel();
    }
}
