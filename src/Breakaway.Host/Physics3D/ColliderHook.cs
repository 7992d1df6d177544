namespace Breakaway.Host.Physics3D;

/// <summary>The collider hooks a behaviour type may override.</summary>
[Flags]
internal enum ColliderHook
{
    None = 0,
    ZoneEnter = 1,
    ZoneStay = 2,
    ZoneExit = 4,
    Contact = 8,
    Press = 16,
    Release = 32,
}
