/*
 * Carries the shots of a match as text in both directions. TellOfShot sends the point this player
 * aimed at; OpponentFire parses one that came in, waits until the state allows it, then plays
 * sound and flash and fires the bullet. Both rely on Equip for the opponent's clip and muzzles.
 */
using System.Numerics;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Dormant;

/// <summary>Shots as the players of a match tell each other of them: the point aimed at, written "x,y,z".</summary>
public sealed class OpponentShots(GunRig rig, BulletPool bullets, MuzzleFlashes flashes, GunSounds sounds, ILogger log)
{
    // The barrels of one gun arrive as separate shots, and should sound as one.
    private const double ShortestSoundGap = 0.15;

    public Node? OpponentGun { get; private set; }
    public IReadOnlyList<Node> OpponentMuzzleFlash { get; private set; } = [];
    public double LastOpponentFire { get; private set; }

    internal void Equip(Gun gun, Node? model)
    {
        sounds.OppGunSource.Clip = gun.Fire;
        if (model is not null)
            (OpponentGun, OpponentMuzzleFlash) = (model, MuzzleFlashes.Of(model));
    }

    internal void TellOfShot(Vector3 point)
    {
        if (rig.Services.Match.IsSim)
            return;

        var text = $"{Invariant.Text(point.X)},{Invariant.Text(point.Y)},{Invariant.Text(point.Z)}";
        // The method's name travels with the message and must also stand in the Inbound list of
        // MatchMessages, or the receiver drops the shot.
        rig.Services.Match.GameCenterSend("Camera", nameof(OpponentFire), text, important: true);
    }

    internal IEnumerator<Wait> OpponentFire(string text)
    {
        if (ReadPoint(text) is not { } destination)
        {
            log.LogWarning("An opponent's shot was ignored: it does not name a point");
            yield break;
        }
        while (!rig.State.AllowOpponentFire)
            yield return Wait.Seconds(1);

        // Silent shots move the time on too: after a shot at 10.0, one at 10.1 is silent, and one
        // at 10.2 as well.
        if (rig.Stage.Clock.Time - LastOpponentFire > ShortestSoundGap)
            sounds.OppGunSource.Play();
        // Matches neither an empty list nor one whose first muzzle went with its gun.
        if (OpponentMuzzleFlash is [{ IsDestroyed: false }, ..])
            flashes.FlashOpponents(OpponentMuzzleFlash);
        LastOpponentFire = rig.Stage.Clock.Time;
        bullets.FireOpponents(destination);
    }

    /// <summary>
    /// Needs three numbers and ignores what follows: "1,2,3,4" gives (1, 2, 3), "1,2" gives null.
    /// </summary>
    private static Vector3? ReadPoint(string text) =>
        text.Split(',') is [var first, var second, var third, ..]
        && Invariant.TryFloat(first, out var x) && Invariant.TryFloat(second, out var y) && Invariant.TryFloat(third, out var z)
            ? new Vector3(x, y, z)
            : null;
}
