/*
 * Builds the game object that carries the sound manager and its clips, unless a live one already
 * exists, so a scene can call Ensure whenever it is built.
 */
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Game.Art;
using Bowstring.Game.Menus;

namespace Bowstring.Game.Scenes;

/// <summary>The persistent sound bank, made by whichever scene comes first.</summary>
public static class SoundBank
{
    public static void Ensure()
    {
        // The pattern fails for null and for a destroyed manager alike, so either leads to a new
        // bank.
        if (SoundManager.instance2 is { IsDestroyed: false })
        {
            return;
        }

        var bank = new GameObject("SoundManager");
        bank.AddComponent<AudioSource>();
        var sounds = bank.AddComponent<SoundManager>();
        sounds.click = GameSounds.Click;
        sounds.weaponsSwitch = GameSounds.WeaponsSwitch;
        sounds.outfitUnlock = GameSounds.OutfitUnlock;
        sounds.victory = GameSounds.Victory;
        sounds.fight = GameSounds.Fight;
        sounds.defeat = GameSounds.Defeat;
    }
}
