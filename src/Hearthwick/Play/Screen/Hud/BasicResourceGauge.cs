/*
 * Ties one basic resource to its labels, which are found by putting the capitalised id into fixed
 * widget names. Update redraws the amount, rate and bonus from the realm, while UpdateLimit writes
 * the storage figure separately.
 */
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

/// <summary>Food, wood or stone on screen: its amount, rate, bonus and storage limit.</summary>
public sealed class BasicResourceGauge
{
    private const int LongLimitSize = 32;

    private readonly Realm realm;
    private readonly CivObj resource;
    private readonly Label amount;
    private readonly Label rate;
    private readonly Label bonus;
    private readonly Label limit;

    public BasicResourceGauge(Node root, Realm realm, string id)
    {
        var name = PaneNames.Capitalised(id);
        (this.realm, resource) = (realm, realm.civData[id]);
        amount = root.Find<Label>($"Resource{name}Value");
        rate = root.Find<Label>($"Resource{name}Net");
        bonus = root.Find<Label>($"Resource{name}Bonus");
        limit = root.Find<Label>($"BuildingLimit{name}Value");
        // Two labels, one in the holdings and one for tapping, carry the same name in the form
        // used for a quantity of zero.
        root.Find<Label>($"Resource{name}Name").Text = root.Find<Label>($"Tap{name}Name").Text =
            resource.getQtyName(0).InCapitals();
    }

    public void Update()
    {
        amount.Text = ShortNumbers.Amount(resource.owned);
        // Amount and limit turn red together once the store is full.
        amount.Color = limit.Color = resource.owned >= resource.limit() ? TextColors.LightRed : TextColors.ResourceValueColor;

        // Rounded before the test for zero, so a net of 0.04 hides the rate, while 0.26 is shown
        // as 0.3.
        var net = MathF.Round(resource.net * 10) / 10;
        rate.Active = net != 0;
        if (rate.Active)
        {
            rate.Color = net < 0 ? TextColors.LightRed : TextColors.Green;
            rate.Text = ShortNumbers.ConvertToK1WithTenthsAlwaysPresent(net, 10_000) + "/s";
        }

        var wonders = realm.wonder[resource.id];
        bonus.Active = realm.CrewMembers > 0 || wonders >= 1;
        if (bonus.Active)
            bonus.Text = ShortNumbers.Bonus(realm.wonder.WonderBoost(wonders), realm.CrewBonus);
    }

    public void UpdateLimit()
    {
        limit.Text = ShortNumbers.ConvertToK1(resource.limit(), 10_000);
        // A text of five or more characters gets the smaller fixed size; a shorter one goes back
        // to the size in the label's style.
        limit.FontSize = limit.Text.Length > 4 ? LongLimitSize : limit.Style.Size;
    }
}
