/*
 * Decides from the first field of a check-in reply what the others mean, stores the friend code,
 * token, prizes and flags, and returns the rest to the caller. Apply is the way in: codes 6 to 9
 * go to ApplyPrize, which answers Again, and other codes go to ApplyMain, which passes popularity
 * and delivery replies on to their own methods. Prizes from either path add up in one store entry
 * per slot.
 */
namespace Hearthwick.Framework;

public enum CheckInOutcome
{
    Failed,
    Succeeded,

    /// <summary>The reply held only a prize: the check-in has to be made again.</summary>
    Again,
}

/// <summary>What a check-in reply holds beyond the entries it writes to the store.</summary>
public sealed record CheckInResult(CheckInOutcome Outcome)
{
    /// <summary>The index of the first tuning value.</summary>
    public int TuneOffset { get; init; }

    public string? ServerTime { get; init; }

    public string? GameData { get; init; }

    public bool HasPopularity { get; init; }
}

/// <summary>Reads the fields of a check-in reply into the store. A reply of no known shape fails and changes nothing.</summary>
public sealed class CheckInReply(Saver saver, App app)
{
    public const string FriendCodeKey = "code";
    public const string SecretKey = "Secret";
    public const int FriendCodeLength = 6;

    private const int FriendsForFullPopularity = 13;

    private static readonly CheckInResult Failed = new(CheckInOutcome.Failed);
    /// <summary>
    /// The code, friend code and token come before the tuning values. A branch that uses further
    /// fields moves the offset past them, to 4 or 6.
    /// </summary>
    private static readonly CheckInResult Succeeded = new(CheckInOutcome.Succeeded) { TuneOffset = 3 };

    public CheckInResult Apply(string[] data)
    {
        if (data.Length < 2 || !Invariant.TryInt(data[0], out var code))
            return Failed;

        // Everything that one reply brings reaches the disk in one write.
        using var batch = saver.Batch();
        return code is >= 6 and <= 9 ? ApplyPrize(code, data[1]) : ApplyMain(code, data);
    }

    public void RemoteAddPrize(int CurrencyInt, int Amount)
    {
        var key = PrizeSlot(CurrencyInt);
        // Adds in 64 bits and caps at the int range, so a full slot stays at 2147483647 instead of
        // wrapping to a negative amount.
        saver.Set(key, int.CreateSaturating((long)saver.GetInt(key) + Amount));
    }

    public static string PrizeSlot(int slot) => "PDelivery" + Invariant.Text(slot);

    private CheckInResult ApplyMain(int code, string[] data)
    {
        // Widened first, because Math.Abs throws on int.MinValue as an int. From here -2 is read
        // like 2.
        var kind = Math.Abs((long)code);
        if (kind is not (1 or 2 or 3 or 10 or 69 or 70) || data is not [_, { Length: FriendCodeLength }, _, .. var rest])
            return Failed;

        // The order matters: an empty rest succeeds before rest[0] is read in the last case, and a
        // 10 with only one or two further fields fails instead of passing as a plain time reply.
        var result = (kind, rest) switch
        {
            (1, _) or (_, []) => Succeeded,
            (2, [var friends, ..]) when app.BundleID != app.Options.BundleID => ApplyPopularity(friends),
            (10, [var time, var prizes, var gameData, ..]) => ApplyDelivery(time, prizes, gameData),
            (10, _) => Failed,
            _ => Succeeded with { TuneOffset = 4, ServerTime = rest[0] },
        };
        if (result.Outcome == CheckInOutcome.Failed)
            return result;

        saver.Set(FriendCodeKey, data[1]);
        saver.Set(SecretKey, data[2]);
        // Tests the signed code, not kind: 69 sets the flag, 70 clears it, and -69 or -70 leaves
        // it as stored.
        if (code is 69 or 70 && rest.Length > 0)
            saver.Set("Banned", code == 69);
        return result;
    }

    private CheckInResult ApplyPopularity(string field)
    {
        if (!Invariant.TryInt(field, out var friends))
            return Failed;

        saver.Set("NumberOfFriendsWhoEnteredYourCode", friends);
        // The cast avoids integer division: 5 friends give about 38.5, 13 or more give 100.
        saver.SetInt("Popularity", Math.Clamp((float)friends / FriendsForFullPopularity * 100, 0, 100));
        return Succeeded with { TuneOffset = 4, HasPopularity = true };
    }

    private CheckInResult ApplyDelivery(string time, string prizes, string gameData)
    {
        var items = prizes.Split(',');
        if (Amount(items[0]) > 0)
            MarkPurchase();
        // Skipping the purchase flag numbers the rest from slot 0: "1,50,0,3" marks a purchase,
        // then adds 50 to slot 0 and 3 to slot 2.
        AddPrizes(items.Skip(1));
        saver.Save();
        return Succeeded with { TuneOffset = 6, ServerTime = time, GameData = gameData };
    }

    private CheckInResult ApplyPrize(int code, string field)
    {
        switch (code)
        {
            case 6: AddPrize((int)Curr.Gold, field); break;
            case 7: AddPrize((int)Curr.Diamonds, field); break;
            case 8 when Amount(field) == 1: MarkPurchase(); break;
            // Has no leading purchase flag, unlike a delivery, so its first two items are slots 0
            // and 1.
            case 9: AddPrizes(field.Split(',').Take(2)); break;
        }

        saver.Save();
        return new CheckInResult(CheckInOutcome.Again);
    }

    private void AddPrizes(IEnumerable<string> bySlot)
    {
        foreach (var (slot, item) in bySlot.Index())
            AddPrize(slot, item);
    }

    private void AddPrize(int slot, string item)
    {
        if (Amount(item) is > 0 and var amount)
            RemoteAddPrize(slot, amount);
    }

    private void MarkPurchase() => saver.Set("MadePurchase", true);

    private static int Amount(string item) => Invariant.TryInt(item, out var amount) ? amount : 0;
}
