/*
 * Looks up the guns' display elements by name and keeps them, so that the other classes can write
 * to them without null checks. FindElements has to run before anything reads a rest position or
 * shows a value, because until then the properties hold empty elements that no menu knows. The
 * crosshair menu is shown and hidden as a whole by name, apart from the four bars held here.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Dormant;

/// <summary>The elements of the head-up display. One that the menus lack is replaced by a stand-in that is never drawn.</summary>
public sealed class GunHud(IMenuTree menus)
{
    private const string ReloadButtonName = "GunsReloadButton";
    private const string CrosshairMenu = "Crosshair";

    public Image ReloadButton { get; private set; } = NoImage;
    public Label AmmoFont { get; private set; } = NoLabel;

    /// <summary>The hint to drag the button down.</summary>
    public Image ReloadHelp { get; private set; } = NoImage;

    /// <summary>The hint to look down.</summary>
    public Image ReloadTilt { get; private set; } = NoImage;

    public Image ReloadShoot { get; private set; } = NoImage;
    public Image CrosshairH1 { get; private set; } = NoImage;
    public Image CrosshairH2 { get; private set; } = NoImage;
    public Image CrosshairV1 { get; private set; } = NoImage;
    public Image CrosshairV2 { get; private set; } = NoImage;
    public Label PointFont1 { get; private set; } = NoLabel;
    public Label PointFontShadow1 { get; private set; } = NoLabel;
    public Label PointFont2 { get; private set; } = NoLabel;
    public Label PointFontShadow2 { get; private set; } = NoLabel;

    /// <summary>
    /// Makes a new image on each read, so two missing elements don't share one object and a write
    /// to one can't show up in the other.
    /// </summary>
    private static Image NoImage => new("");
    private static Label NoLabel => new("", new TextStyle(1, Color.White));

    internal void FindElements()
    {
        ReloadButton = FindImage(ReloadButtonName);
        AmmoFont = FindLabel("GunsAmmoFont");
        ReloadHelp = FindImage("GunsReloadHelp");
        ReloadTilt = FindImage("GunsReloadLookDown");
        ReloadShoot = FindImage("GunsReloadShoot");
        (CrosshairH1, CrosshairH2) = (FindImage("GunsCrosshairH1"), FindImage("GunsCrosshairH2"));
        (CrosshairV1, CrosshairV2) = (FindImage("GunsCrosshairV1"), FindImage("GunsCrosshairV2"));
        (PointFont1, PointFontShadow1) = (FindLabel("GunsPointFont1"), FindLabel("GunsPointFontShadow1"));
        (PointFont2, PointFontShadow2) = (FindLabel("GunsPointFont2"), FindLabel("GunsPointFontShadow2"));
    }

    /// <summary>
    /// Looks the button up again when the held one has left the stage or been destroyed. Only the
    /// reference is renewed: position and colour are whatever the found image has.
    /// </summary>
    internal void FindMissingReloadButton()
    {
        if (ReloadButton is { Stage: null } or { IsDestroyed: true })
            ReloadButton = FindImage(ReloadButtonName);
    }

    internal void ShowAmmo(int rounds) => AmmoFont.Text = Invariant.Text(rounds);

    internal void ShowCrosshair() => menus.Sho(CrosshairMenu);

    internal void HideCrosshair() => menus.Hid(CrosshairMenu);

    /// <summary>
    /// A name the menus don't know gives an empty image, not null and not an exception.
    /// </summary>
    private Image FindImage(string name) => menus.GetTexture(name) ?? NoImage;

    private Label FindLabel(string name) => menus.GetText(name) ?? NoLabel;
}
