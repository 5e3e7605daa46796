using Hearthwick.Engine;

namespace Hearthwick.Dormant;

/// <summary>What every part of the guns works with: the engine, the main camera, the tasks, the settings and the state.</summary>
public sealed record GunRig(
    Stage Stage, Camera Camera, TaskRunner Tasks, GunSettings Settings, GunServices Services, GunState State)
{
    public float DeltaTime => Stage.Clock.DeltaTime;

    /// <summary>The screen's size factor.</summary>
    public float Scale => Services.Settings.Scale;

    public Gun? Equipped => State.CurrentGun < 0 ? null : Settings.Weapons[State.CurrentGun];
}
