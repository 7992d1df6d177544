using System.Numerics;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Scenes.MainGame;

namespace Breakaway.Course.Patches.Guard;

/// <summary>Marks a shot striking the runner, once: a burst of sparks where it hit and a thump.</summary>
public sealed class BulletHit : Behaviour
{
    public SceneObject? sparks;
    public AudioClip? thump;

    private bool struck;

    protected override void OnContact(Contact contact)
    {
        if (struck || contact.OtherObject.Tag != RunnerSetup.Tag) return;
        struck = true;
        if (sparks is not null) Instantiate(sparks, contact.Point, Quaternion.Identity);
        if (thump is not null) GetComponent<AudioSource>()?.PlayOneShot(thump);
    }
}
