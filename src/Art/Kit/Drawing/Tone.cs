/*
 * Groups four colours for one control and offers eight ready sets, parsed from hex strings through
 * Pal.Hex. Each set darkens step by step from Top through Bottom and Lip to Edge, and the
 * arguments are positional, so a new set must list its colours in that order. Being a readonly
 * record struct, a Tone compares by its four colours and cannot be altered once built.
 */
using SkiaSharp;

namespace StyleShowdown.Art.Kit.Drawing;

/// <summary>A colour set for a raised glossy control: face gradient, lip below, outline.</summary>
internal readonly record struct Tone(SKColor Top, SKColor Bottom, SKColor Lip, SKColor Edge)
{
    public static readonly Tone Pink = new(Pal.Hex("#FF8CC8"), Pal.Hex("#FF3D8E"), Pal.Hex("#C41F66"), Pal.Hex("#8E1350"));
    public static readonly Tone Purple = new(Pal.Hex("#B99BFF"), Pal.Hex("#8350F5"), Pal.Hex("#5A2DC0"), Pal.Hex("#3E1D8C"));
    public static readonly Tone Gold = new(Pal.Hex("#FFE58A"), Pal.Hex("#FFB627"), Pal.Hex("#D98210"), Pal.Hex("#9A5608"));
    public static readonly Tone Mint = new(Pal.Hex("#8BF3D8"), Pal.Hex("#23C79E"), Pal.Hex("#10907A"), Pal.Hex("#0A6656"));
    public static readonly Tone Sky = new(Pal.Hex("#9FE2FF"), Pal.Hex("#3BA8F5"), Pal.Hex("#1E72C4"), Pal.Hex("#13508E"));
    public static readonly Tone Red = new(Pal.Hex("#FF9A9A"), Pal.Hex("#F2405A"), Pal.Hex("#B81B3A"), Pal.Hex("#801028"));
    public static readonly Tone Grey = new(Pal.Hex("#E7E1EE"), Pal.Hex("#B6AAC6"), Pal.Hex("#85789A"), Pal.Hex("#5E536F"));
    public static readonly Tone Cream = new(Pal.Hex("#FFFFFF"), Pal.Hex("#FFE9F4"), Pal.Hex("#F3B9D6"), Pal.Hex("#C7779F"));
}
