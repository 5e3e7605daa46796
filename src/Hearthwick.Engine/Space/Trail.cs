using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>A ribbon through the places that the node was lately moved to with <see cref="MoveTo"/>.</summary>
public sealed class Trail(string name, Material material) : Renderer(name, material)
{
    List<(Vector3 Point, double At)> path = [];

    /// <summary>Seconds for which a place stays part of the ribbon.</summary>
    public float Time { get; set; } = 0.1f;

    /// <summary>The width at the node.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>The width at the tail.</summary>
    public float EndWidth { get; set; }

    double Now => Stage?.Clock.Time ?? 0;

    /// <summary>Puts the node at a point and begins a new ribbon there.</summary>
    public void StartAt(Vector3 point)
    {
        path.Clear();
        MoveTo(point);
    }

    public void MoveTo(Vector3 point)
    {
        Position = point;
        DropExpired();
        path.Add((point, Now));
    }

    internal override void Submit(CameraPass pass)
    {
        DropExpired();
        for (var i = 1; i < path.Count; i++)
            pass.AddRibbon(path[i - 1].Point, WidthAt(i - 1), path[i].Point, WidthAt(i), SharedMaterial);
    }

    protected override void OnCopied()
    {
        base.OnCopied();
        path = [];
    }

    float WidthAt(int index) => float.Lerp(EndWidth, StartWidth, index / (path.Count - 1f));

    void DropExpired()
    {
        while (path.Count > 0 && Now - path[0].At >= Time) path.RemoveAt(0);
    }
}
