/*
 * Floats a signed number up from the pointer and plays the creation and trumpet sounds. PlusThing
 * takes the next label from a fixed ring and starts HandlePlus, which moves, fades and finally
 * hides it over about a second of clock time.
 */
using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>The number that floats up from the pointer, and the sound that goes with it.</summary>
public sealed class Feedback(Stage stage, Node root) : Component(stage), IFeedback
{
    private const float RisePerFrame = 5;
    private const float FadesAfter = 0.25f;

    private readonly Node PlusesMenu = root.Find("PlusesMenu");
    private readonly Label[] Pluses = [.. root.Find("PlusesMenu").Cast<Label>().Select(plus => plus.Hidden())];
    private readonly SoundPool createSounds = new(stage, "create", clips: 4, volume: 0.1f);
    private readonly SoundPool trumpets = new(stage, "trumpet", clips: 3, volume: 1);
    private int PlusesIndex;

    public void PlusThing(int AmountAdded)
    {
        var plus = Pluses[PlusesIndex];
        // The index wraps, so labels are used in turn: with five of them, index 4 is followed by
        // 0.
        PlusesIndex = (PlusesIndex + 1) % Pluses.Length;
        plus.Text = AmountAdded < 0 ? $"{AmountAdded}" : $"+{AmountAdded}";
        Tasks.Start(HandlePlus(plus));
    }

    public void PlayCreateSound() => createSounds.Play();

    public void PlayTrumpetSound() => trumpets.Play();

    private IEnumerator<Wait> HandlePlus(Label plus)
    {
        plus.Active = true;
        plus.LocalPosition = PlusesMenu.ToLocal(new Vector3(Stage.Input.PointerPosition, 0));
        plus.Color = plus.Color with { A = 1 };
        for (var elapsed = 0f; elapsed < 1; elapsed += Stage.Clock.DeltaTime)
        {
            plus.AnchoredPosition += new Vector2(0, RisePerFrame);
            // Opacity falls by 2 a second once a quarter of a second has passed, so the number is
            // gone at about 0.75 seconds, before the loop ends.
            if (elapsed > FadesAfter)
                plus.Color = plus.Color with { A = Math.Max(0, plus.Color.A - 2 * Stage.Clock.DeltaTime) };
            yield return Wait.Frame;
        }

        plus.Active = false;
    }
}
