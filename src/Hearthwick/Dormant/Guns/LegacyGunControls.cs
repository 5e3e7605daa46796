/*
 * Passes the guns' menu calls straight to the menu tree and answers the trigger question from the
 * game controller, so the guns depend only on the two interfaces.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Framework.Legacy;

namespace Hearthwick.Dormant;

/// <summary>The guns' display and trigger as the framework's older menu layer supplies them.</summary>
public sealed class LegacyGunControls(IMenuTree tree, GameController controller) : IGunMenus, IGunController
{
    public Image? GetTexture(string name) => tree.GetTexture(name);

    public Label? GetText(string name) => tree.GetText(name);

    public void Sho(string name) => tree.Sho(name);

    public void Hid(string name) => tree.Hid(name);

    /// <summary>
    /// True only while the right trigger or A reports Began, so holding either doesn't count.
    /// </summary>
    public bool FireBegan() =>
        controller.ControllerButton(Xbox.TriggerRight) == Controller.Began
        || controller.ControllerButton(Xbox.A) == Controller.Began;
}
