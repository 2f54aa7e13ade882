/*
 * Read and Write pass their file work to Attempt, which checks the path, runs the work and turns
 * expected failures into a log line and onFailed. It all happens synchronously, so the callbacks
 * have run by the time the call returns. The completion callback runs outside Attempt, so an
 * exception in it reaches the caller and does not count as a file failure.
 */
namespace Starwake.Framework.Documents;

/// <summary>Reads and writes one text file of a directory. Its contents may be private, so they are never logged.</summary>
public sealed class LocalFile(string directory, string name)
{
    public string Path => System.IO.Path.Combine(directory, name);

    public bool Exits => File.Exists(Path);

    /// <summary>A missing file reads as the empty text.</summary>
    public void Read(Action<string>? onCompleted, Action? onFailed = null)
    {
        var text = "";
        var succeeded = Attempt("Read", onFailed, () =>
        {
            var found = Exits;
            text = found ? File.ReadAllText(Path) : "";
            Logs.Log($"[DATA] Read file {(found ? "completed" : "no found")}.\n <path>: {Path}");
        });
        if (succeeded)
        {
            onCompleted?.Invoke(text);
        }
    }

    public void Write(string text, Action? onCompleted = null, Action? onFailed = null)
    {
        var succeeded = Attempt("Write", onFailed, () =>
        {
            Directory.CreateDirectory(directory);
            File.WriteAllText(Path, text);
            Logs.Log($"[DATA] Write file completed.\n <path>: {Path}");
        });
        if (succeeded)
        {
            onCompleted?.Invoke();
        }
    }

    private bool Attempt(string verb, Action? onFailed, Action work)
    {
        try
        {
            // The closing separator matters: without it, directory "save" would accept
            // "../save2/a", whose full path also begins with "save".
            var root = System.IO.Path.GetFullPath(directory + System.IO.Path.DirectorySeparatorChar);
            if (!System.IO.Path.GetFullPath(Path).StartsWith(root, StringComparison.Ordinal))
            {
                // Thrown inside the try, so it ends in the catch below like a disk error.
                throw new ArgumentException("The file name leaves its directory.");
            }

            work();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Logs.LogError($"[DATA] {verb} file failed.\n <path>: {Path}\n <error>: {error.Message}");
            onFailed?.Invoke();
            return false;
        }
    }
}
