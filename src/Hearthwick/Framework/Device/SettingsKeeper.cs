using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>
/// Refreshes the settings as a scene begins, and while it lasts saves the backup each minute and on loss of focus.
/// </summary>
public sealed class SettingsKeeper(Stage stage, Settings settings, Saver saver) : Component(stage)
{
    private const double BackupInterval = 60;
    private const float PauseAfterFocusSave = 2;

    private double BackupTime;
    private float BackupDelay;

    protected override void Awake()
    {
        settings.Initialize();
        Node.Messages.Register("SetLanguage", settings.SetLanguage);
        Node.Messages.Register("ReceiveLanguage", settings.ReceiveLanguage);
    }

    protected override void Update()
    {
        if (Stage.Clock.Time - BackupTime > BackupInterval && BackupDelay <= 0)
        {
            BackupTime = Stage.Clock.Time;
            saver.Save(IsBackup: true);
        }

        BackupDelay -= Stage.Clock.DeltaTime;
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
            return;

        BackupDelay = PauseAfterFocusSave;
        saver.Save();
    }
}
