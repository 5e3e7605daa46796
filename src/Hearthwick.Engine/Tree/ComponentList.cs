/*
 * Drives the components that attach themselves here, letting Update and LateUpdate reach one only
 * after StartNew has started it.
 */
namespace Hearthwick.Engine;

/// <summary>The living components, called in the order in which they were added.</summary>
sealed class ComponentList(Action<Exception> report)
{
    readonly List<Component> all = [];

    public void Add(Component component) => all.Add(component);

    public void StartNew()
    {
        // Swept before the loop, since removing an item while Call walks by index would skip its
        // neighbour.
        all.RemoveAll(static component => component.IsDestroyed);
        Call(static component =>
        {
            if (component.HasStarted || !component.IsRunning) return;
            // Set first, so a Start that throws is not run again.
            component.HasStarted = true;
            component.Start();
        });
    }

    public void Update() => Call(static component =>
    {
        // A component added during this pass is reached too, but waits for StartNew.
        if (component is { HasStarted: true, IsRunning: true }) component.Update();
    });

    public void LateUpdate() => Call(static component =>
    {
        if (component is { HasStarted: true, IsRunning: true }) component.LateUpdate();
    });

    public void Call(Action<Component> call)
    {
        // By index, since a call may add components.
        for (var i = 0; i < all.Count; i++)
        {
            try
            {
                // One destroyed earlier in the pass is still listed.
                if (!all[i].IsDestroyed) call(all[i]);
            }
            catch (Exception exception)
            {
                report(exception);
            }
        }
    }
}
