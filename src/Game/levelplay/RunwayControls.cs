using StyleShowdown.Game.State;

namespace StyleShowdown.Game.LevelPlay;

/// <summary>
/// The on-screen controls of the runway: lane buttons and the jump button, on the side the player chose
/// (<c>isRightControls</c>), and the three lanes of the track that can be clicked directly.
/// </summary>
public sealed class RunwayControls : MonoBehaviour
{
    /// <summary>One lane left.</summary>
    public Button? leftBtn;
    /// <summary>One lane right.</summary>
    public Button? rightBtn;
    /// <summary>Jump.</summary>
    public Button? jumpBtn;
    /// <summary>Holds the two lane buttons.</summary>
    public Transform? laneCluster;
    /// <summary>Holds the jump button.</summary>
    public Transform? jumpHolder;
    /// <summary>Clickable lanes of the track, left to right.</summary>
    public Button[] laneZones = Array.Empty<Button>();
    /// <summary>Says which side the lane buttons are on (pause panel), optional.</summary>
    public Text? sideLabel;
    /// <summary>Distance of the clusters from the centre: beyond the outer lanes and the model on them.</summary>
    public const float SideX = 407f;

    /// <summary>Distance of the clusters from the centre.</summary>
    public float sideX = SideX;

    private RunwayRush? _runway;

    /// <summary>The run of the level being played.</summary>
    public RunwayRush? Runway => _runway is not null && _runway ? _runway : _runway = FindObjectOfType<RunwayRush>();

    private void Start()
    {
        leftBtn?.onClick.AddListener(Left);
        rightBtn?.onClick.AddListener(Right);
        jumpBtn?.onClick.AddListener(Jump);
        for (var i = 0; i < laneZones.Length; i++)
        {
            var lane = i;
            laneZones[i]?.onClick.AddListener(() => Runway?.MoveToLane(lane));
        }
    }

    private void OnEnable() => ApplyLayout();

    /// <summary>One lane left.</summary>
    public void Left() => Runway?.MoveLeft();

    /// <summary>One lane right.</summary>
    public void Right() => Runway?.MoveRight();

    /// <summary>Jump.</summary>
    public void Jump() => Runway?.Jump();

    /// <summary>Puts the lane buttons on the chosen side and the jump button on the other.</summary>
    public void ApplyLayout()
    {
        var right = SaveData.Instance.isRightControls;
        var x = right ? sideX : -sideX;
        if (laneCluster is not null) laneCluster.localPosition = new Vector3(x, laneCluster.localPosition.Y, laneCluster.localPosition.Z);
        if (jumpHolder is not null) jumpHolder.localPosition = new Vector3(-x, jumpHolder.localPosition.Y, jumpHolder.localPosition.Z);
        if (sideLabel is not null) sideLabel.text = right ? "Lane buttons: right" : "Lane buttons: left";
    }

    /// <summary>Moves the lane buttons to the other side and remembers the choice.</summary>
    public void ToggleSide()
    {
        var save = SaveData.Instance;
        save.isRightControls = !save.isRightControls;
        Zeph_SaveLoad.SaveProgress();
        ApplyLayout();
    }
}
