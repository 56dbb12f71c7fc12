/*
 * Advances the rifle through its states from ready to cooling, bolt and reload, using the clip
 * player's progress as the clock for the bolt and reload. OnFrame calls it only while the rifle is
 * active and has a clip player, and a state set in one frame is acted on in the next. Shoot and
 * Reload set gunState and the ammo counts from outside, and Shoot fires only in the ready state.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>The rifle's cycle, one rule per state, applied once per frame.</summary>
public sealed partial class Gun
{
    private void RunCycle(ClipPlayer animation)
    {
        switch (gunState)
        {
            case StateReady:
                if (AmmoIn > 0) break;
                if (Clip <= 0)
                {
                    gunState = StateReloadDue;
                    break;
                }
                animation.CrossFade(BoltPose, CrossFadeSeconds);
                gunState = StateBolt;
                Jolt(new Vector3(0f, 0f, 20f), 0.2f);
                PlayOnce(SoundBoltStart);
                // Clip pays for the load when the bolt starts, but AmmoIn is refilled only past
                // BoltEnd, so no shot can be fired in between.
                Clip -= 1;
                break;

            case StateCooling:
                if (World.Time.Time >= cooldowntime + CooldownTime) gunState = StateReady;
                break;

            case StateBolt:
                if (animation.CurrentClip != BoltPose) animation.CrossFade(BoltPose, CrossFadeSeconds);
                float bolt = animation.NormalizedTime;
                // Shoot clears boltout, so this ejects one casing per bolt stroke although the
                // condition holds for many frames.
                if (bolt > BoltTime && !boltout)
                {
                    EjectShell();
                    boltout = true;
                    Jolt(new Vector3(0f, 0f, -5f), 0.1f);
                }
                if (bolt > BoltEnd)
                {
                    gunState = StateReady;
                    AmmoIn = AmmoLoad;
                    animation.CrossFade(IdlePose, CrossFadeSeconds);
                    PlayOnce(SoundBoltEnd);
                }
                break;

            case StateReloadDue:
                if (animation.GetClip(ReloadPose) == null || (AmmoPack <= 0 && !InfinityAmmo))
                {
                    // With AmmoIn and Clip both empty, the ready state asks again next frame, so
                    // rounds added to AmmoPack later start a reload.
                    gunState = StateReady;
                    break;
                }
                animation.CrossFade(ReloadPose, CrossFadeSeconds);
                gunState = StateReloading;
                Zooming = false;
                PlayOnce(SoundReloadStart);
                break;

            case StateReloading:
                if (animation.GetClip(ReloadPose) == null)
                {
                    gunState = StateReady;
                    break;
                }
                if (animation.CurrentClip != ReloadPose) animation.CrossFade(ReloadPose, CrossFadeSeconds);
                if (animation.NormalizedTime > ReloadEnd) FinishReload(animation);
                break;
        }
    }

    private void FinishReload(ClipPlayer animation)
    {
        gunState = StateReady;
        if (InfinityAmmo) Clip = ClipSize;
        else
        {
            // The new clip replaces the old count: a pack of 90 with ClipSize 30 gives 30 and
            // leaves 60; a pack of 12 gives 12 and leaves 0.
            Clip = Math.Min(AmmoPack, ClipSize);
            AmmoPack = Math.Max(0, AmmoPack - ClipSize);
        }
        if (Clip < 1) return;
        animation.CrossFade(IdlePose, CrossFadeSeconds);
        PlayOnce(SoundReloadEnd);
    }

    /// <summary>The bolt's jolt on the view: only felt through the scope.</summary>
    private void Jolt(Vector3 cameraOffset, float kick)
    {
        if (!Zooming || FPSmotor == null) return;
        FPSmotor.CameraOffset = cameraOffset;
        FPSmotor.Kick = kick;
    }
}
