/*
 * Gives a layer number a shared name, as a compile-time constant.
 */
namespace Hearthwick.Framework;

public static class Layers
{
    public const int UI = 5;
}
