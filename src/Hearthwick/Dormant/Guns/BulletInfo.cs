using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Dormant;

/// <summary>What "GunsHit" carries. <see cref="LocalHit"/> is measured from the hit object's position, in world axes.</summary>
public sealed record BulletInfo(bool WasYou, RaycastHit RayHit, Vector3 Origin, Vector3 LocalHit);
