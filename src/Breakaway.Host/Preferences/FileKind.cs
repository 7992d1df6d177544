/*
 * Classifies a path so ProgressFile can refuse non-regular files before opening.
 */
namespace Breakaway.Host.Preferences;

public enum FileKind
{
    Regular,
    Folder,
    Pipe,
    Device,
    Socket,
    Other,
}
