/*
 * Defines the resources, split into three basic ones with a storage limit and the rest without one
 * set here. The limit is a function that counts storage buildings whenever it is asked, so it
 * follows building and loss without any update call.
 */
namespace Hearthwick.Content;

internal sealed class ResourceTable(CivData civData)
{
    private const int StoragePerBuilding = 200;
    /// <summary>
    /// Keeps the multiplication in Storage within an int: the largest count let through gives 200 *
    /// 5,000,000 = 1,000,000,000.
    /// </summary>
    private const int MostStoresCounted = 5_000_000;

    public CivObj[] Rows() =>
    [
        Basic("food", finds: "skins", "foraging", stores: () => civData["barn"].owned * (civData.Owns("granaries") ? 2 : 1)),
        Basic("wood", finds: "herbs", "woodcutting", stores: () => civData["woodstock"].owned),
        Basic("stone", finds: "ore", "mining", stores: () => civData["stonestock"].owned),
        Resource("skins"),
        Resource("herbs"),
        Resource("ore"),
        Resource("leather"),
        Resource("metal"),
        Resource("piety", lootable: false),
        Resource("gold", lootable: false, initOwned: 50),
        Resource("corpses", lootable: false),
    ];

    /// <summary>
    /// The added 1 is room available with no building at all: 0 stores hold 200 and 3 hold 800.
    /// With granaries 3 barns count as 6 and hold 1,400.
    /// </summary>
    private static int Storage(int stores) => stores < MostStoresCounted ? StoragePerBuilding * (stores + 1) : CivObj.NoLimit;

    private CivObj Resource(string id, bool lootable = true, int initOwned = 0) =>
        new("resource", id, civData.Hooks) { activity = "gathering", vulnerable = () => lootable, initOwned = initOwned };

    /// <summary>
    /// The material named in finds is stored only as an id, so it must match a resource row.
    /// </summary>
    private CivObj Basic(string id, string finds, string activity, Func<float> stores) => new("resource", id, civData.Hooks)
    {
        subType = "basic",
        specialMaterial = finds,
        activity = activity,
        limit = () => Storage((int)stores()),
    };
}
