using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>One finger on the screen during one frame.</summary>
public sealed record CustomTouch
{
    public const int Claimed = -1;

    public int fingerId { get; set; }

    /// <summary>In pixels from the bottom left.</summary>
    public Vector2 position { get; set; }

    public TouchPhase phase { get; set; }

    /// <summary>The movement in pixels since the previous frame.</summary>
    public Vector2 delta { get; set; }

    /// <summary>Seconds since the touch last changed.</summary>
    public float time { get; set; }

    /// <summary>Marks a copy that every consumer may use.</summary>
    public bool TouchesAllMember { get; set; }
}
