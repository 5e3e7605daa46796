using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Dormant;

/// <summary>What a scene gives its <see cref="Guns"/>.</summary>
public sealed record GunSettings
{
    public const int DefaultGunsLayer = 5;

    public required IReadOnlyList<Gun> Weapons { get; init; }
    public required Trail Bullet { get; init; }
    public required Node Spark { get; init; }

    /// <summary>A flat mark whose own +z ends up pointing out of the surface.</summary>
    public required Renderer BulletDecal { get; init; }

    public int CameraGunsLayer { get; init; } = DefaultGunsLayer;
    public Vector3 GunChildOffset { get; init; } = new(-0.15f, 0.02f, 1);

    /// <summary>Scales the gun's sway, dip and kick.</summary>
    public float MovementScale { get; init; } = 1;

    /// <summary>Scales muzzle flashes, and by its square root the bullets' trails.</summary>
    public float SizeScale { get; init; } = 1;

    /// <summary>Flashes with each shot. Without one, the gun's body flashes white.</summary>
    public Light? GunLight { get; init; }
    public float GunLightFlashAmount { get; init; } = 1.25f;
    public float GunLightIntensity { get; init; }

    public float BulletSpeed { get; init; } = 170;
    public Vector3 BulletOriginOffset { get; init; } = new(0.1f, -0.1f, 0);
    public int NoColliderTravelDist { get; init; } = 500;
    public IReadOnlyList<int> LayersToDestroyCollider { get; init; } = [];

    public int BulletDecalArrayLength { get; init; } = 30;
    public float BulletDecalSize { get; init; } = 1;
    public bool FadeDecalOnNull { get; init; }
    public IReadOnlyList<int> LayersToAttachDecal { get; init; } = [];
    public IReadOnlyList<int> LayersToHideDecal { get; init; } = [];

    public int MinQualityForSpark { get; init; } = 4;
    public bool ShowOpponentImpactParticles { get; init; }

    public float GunVolume { get; init; } = 0.9f;
    public float ImpactVolume { get; init; } = 1;
    public AudioClip? NoAmmo { get; init; }
    public IReadOnlyList<AudioClip> GlassSounds { get; init; } = [];
    public IReadOnlyList<AudioClip> HitSounds { get; init; } = [];
    public IReadOnlyList<AudioClip> MetalSounds { get; init; } = [];
    public IReadOnlyList<AudioClip> SmallMetalSounds { get; init; } = [];
    public IReadOnlyList<AudioClip> WoodSounds { get; init; } = [];
    public IReadOnlyList<AudioClip> WallSounds { get; init; } = [];
    public IReadOnlyList<AudioClip> SplatSounds { get; init; } = [];
    public IReadOnlyList<AudioClip> SandSounds { get; init; } = [];
}
