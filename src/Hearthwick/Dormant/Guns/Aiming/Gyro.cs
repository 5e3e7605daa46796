using System.Numerics;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Dormant;

/// <summary>Aims the camera it is on, by the device's gyroscope or by swipes in the left half of the screen.</summary>
public sealed class Gyro(Stage stage, GyroSettings settings, GunServices services, GunState state) : Component(stage)
{
    // A touch that a host gives this id never steers a swipe. The engine's own pointer is finger 0.
    private const int IgnoredFinger = 999;
    private const float DefaultTiltOffset = 24;
    private const float KickDegrees = 45;

    // These two carry the sensor's right-handed, z-up attitude over into the camera's left-handed, y-up space.
    private static readonly Quaternion Mounting = new(0.5f, 0.5f, -0.5f, 0.5f);
    private static readonly Quaternion RotFix = new(0, 0, 1, 0);

    private Vector2 swipeStart;
    private Vector2 swipePositionLastFrame;
    private Quaternion targetRotation = Quaternion.Identity;

    public bool UseGyro => state.UseGyro;

    /// <summary>Pitch and yaw in degrees. With the gyroscope only the yaw counts, and is added to the device's.</summary>
    public Vector2 Rotation { get; set; }

    /// <summary>The walking speed in units a second.</summary>
    public float Movement { get; private set; }

    /// <summary>Degrees by which the view is raised, since a device is held leaning back.</summary>
    public float TiltOffset { get; set; } = DefaultTiltOffset;

    public float SwipeSensitivity { get; private set; } = 1;
    public bool InvertSwipe { get; set; } = settings.SwipeIsInverted;
    public bool AllowingMovement { get; set; } = settings.AllowMovement;
    public bool AllowingTurning { get; set; } = settings.AllowTurning;

    private float DeltaTime => Stage.Clock.DeltaTime;
    private Quaternion Attitude => Stage.Gyroscope.Attitude * RotFix;
    private TouchList Touches => services.Touches;

    public void ToggleGyro(bool ShouldUse)
    {
        state.UseGyro = ShouldUse && Stage.Gyroscope.IsAvailable;
        if (UseGyro)
            state.TiltedDown = true;
        Stage.Preferences.SetString(nameof(UseGyro), UseGyro ? "true" : "false");
    }

    public void AdjustSwipeSensitivity(float Value)
    {
        SwipeSensitivity = Math.Clamp(Value, 0.1f, 1.9f);
        services.Saver.Set(nameof(SwipeSensitivity), SwipeSensitivity);
        services.Saver.Save();
    }

    public void UpdateGyro()
    {
        var kick = settings.CameraKickback ? KickDegrees * state.GunShotBounce : 0;
        if (UseGyro)
        {
            SteerByStick();
            FollowDevice(kick);
        }
        else
        {
            SteerBySwipe();
            var aim = Euler.ToRotation(new Vector3(Rotation.X - kick, Rotation.Y, 0));
            Node.Rotation = Quaternion.Lerp(Node.Rotation, aim, MathF.Min(1, DeltaTime * 10));
        }
    }

    protected override void Awake()
    {
        if (Stage.Gyroscope.IsAvailable)
            Stage.Gyroscope.Enabled = true;
        ToggleGyro(Stage.Preferences.GetString(nameof(UseGyro)) != "false");
        Node.Messages.Register("ResetVariables", ResetVariables);
    }

    protected override void Start()
    {
        if (services.Saver.Get(nameof(SwipeSensitivity)).Length == 0)
            services.Saver.Set(nameof(SwipeSensitivity), 1f);
        SwipeSensitivity = services.Saver.GetFloat(nameof(SwipeSensitivity));
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
            Tasks.Start(nameof(ReorientGyro), ReorientGyro());
    }

    private bool IsOnTheLeft(CustomTouch touch) => touch.position.X < Stage.Screen.Width / 2;

    private bool ClaimsHeld(CustomTouch touch) => Touches.Moved(touch) || Touches.Stationary(touch);

    /// <summary>The finger works as a stick: its distance from where it began sets the speeds of turning and walking.</summary>
    private void SteerByStick()
    {
        if (!(AllowingMovement || AllowingTurning) || Touches.Touches.FirstOrDefault(IsOnTheLeft) is not { } touch)
        {
            Movement = 0;
        }
        else if (Touches.Began(touch))
        {
            swipeStart = touch.position;
        }
        else if (ClaimsHeld(touch))
        {
            var inches = (touch.position - swipeStart) / services.Settings.DPI;
            if (AllowingTurning)
                Rotation += new Vector2(0, DeltaTime * inches.X * 1000);
            Movement = inches.Y * 326;
        }
    }

    private void SteerBySwipe()
    {
        if (Touches.Touches.FirstOrDefault(each => each.fingerId != IgnoredFinger && IsOnTheLeft(each)) is not { } touch)
            return;

        if (Touches.Began(touch))
        {
            swipePositionLastFrame = touch.position;
        }
        else if (ClaimsHeld(touch))
        {
            var degrees = (touch.position - swipePositionLastFrame) / (services.Settings.DPI / 163) * SwipeSensitivity;
            Rotation += new Vector2(InvertSwipe ? degrees.Y : -degrees.Y, degrees.X);
            swipePositionLastFrame = touch.position;
        }
    }

    private void FollowDevice(float kick)
    {
        targetRotation = Quaternion.Normalize(Quaternion.Slerp(targetRotation, Attitude, MathF.Min(1, DeltaTime * 20)));
        Node.Rotation = Mounting * targetRotation;
        if (AllowingMovement)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Node.EulerAngles.Y));
            Node.Position += new Vector3(sin, 0, cos) * Movement * DeltaTime;
        }
        Node.TurnAboutWorld(Vector3.UnitY, Rotation.Y);
        Node.TurnAboutOwn(Vector3.UnitX, -kick - TiltOffset);
    }

    private IEnumerator<Wait> ReorientGyro()
    {
        // The focus was only lent to a dialog of the app's own, and the player has not turned away.
        if (services.HoldAds())
            yield break;

        var heading = 0f;
        if (UseGyro)
        {
            yield return Wait.Frame;
            yield return Wait.Frame;
            Node.Rotation = Mounting * Attitude;
            heading = Node.EulerAngles.Y;
        }
        Rotation = Rotation with { Y = settings.DefaultYRotation - heading };
    }

    private void ResetVariables()
    {
        if (!UseGyro)
            Rotation = Vector2.Zero;
        (Movement, swipePositionLastFrame, TiltOffset) = (0, Stage.Input.PointerPosition, DefaultTiltOffset);
        (InvertSwipe, AllowingMovement, AllowingTurning) =
            (settings.SwipeIsInverted, settings.AllowMovement, settings.AllowTurning);
        Tasks.Start(nameof(ReorientGyro), ReorientGyro());
    }
}
