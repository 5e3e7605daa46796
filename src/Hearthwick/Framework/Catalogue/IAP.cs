namespace Hearthwick.Framework;

public enum ProductType { Consumable, NonConsumable, Subscription }

/// <summary>One product of the purchase store.</summary>
public sealed record IAP
{
    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    public int PriceTier { get; init; } = 1;

    /// <summary>The base product id, used on every storefront that has no id of its own.</summary>
    public string iOSID { get; init; } = "";

    public string GoogleID { get; init; } = "";

    public string AmazonID { get; init; } = "";

    public ProductType Type { get; init; }

    /// <summary>By language name.</summary>
    public IReadOnlyDictionary<string, (string Name, string Description)> Translations { get; init; } =
        new Dictionary<string, (string, string)>();

    public string NameLocalized(string language) =>
        Translations.GetValueOrDefault(language).Name is { Length: > 0 } name ? name : Name;

    public string DescriptionLocalized(string language) =>
        Translations.GetValueOrDefault(language).Description is { Length: > 0 } description ? description : Description;
}
