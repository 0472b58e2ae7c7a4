namespace StyleShowdown.Game.Contest;

/// <summary>Scene references of shared accessory scrollers and figure images; no contest step reads it.</summary>
[Serializable]
public sealed class CommonItemUI
{
    // Selection Scrollers
    public GameObject? crownScroller;
    public GameObject? shadeScroller;
    public GameObject? glassesScroller;
    public GameObject? purseScroller;
    public GameObject? shoesScroller;
    public GameObject? petScroller;

    // Player Selection Eelements
    public Image? girlCrown;
    public Image? eyeShade;
    public Image? eyeGlasses;
    public Image? girlPurse;
    public Image? girlShoes;
    public Image? cutePet;
    public Image? opponentGirlCrown;
    public Image? opponentEyeShade;
    public Image? opponentEyeGlasses;
    public Image? opponentGirlPurse;
    public Image? opponentGirlShoes;
    public Image? opponentCutePet;
}
