using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>Listeners that pass on the number they were registered with, for rows of like widgets.</summary>
public static class Listeners
{
    public static void AddButtonListener(this Button Butt, Action<int> Func, int i) => Butt.Clicked += () => Func(i);

    public static void AddOnPointerDownListener(this Node Obj, Action<int> Func, int i) => Obj.PointerDown += () => Func(i);

    public static void AddOnPointerEnterListener(this Node Obj, Action<int> Func, int i) => Obj.PointerEnter += () => Func(i);
}
