namespace Starwake.Desktop;

/// <summary>Finds the folder for saves, and makes sure before play starts that they can be written there.</summary>
public static class DataFolder
{
    public const string LockName = "Starwake.lock";

    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Starwake");

    /// <param name="chosen">Null for the default.</param>
    /// <returns>The full path.</returns>
    public static string Prepare(string? chosen)
    {
        var path = chosen ?? Default;
        try
        {
            path = Directory.CreateDirectory(path).FullName;
            using var probe = File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose);
            return path;
        }
        catch (Exception error) when (SafeFile.IsDiskFault(error) || error is ArgumentException)
        {
            throw new StartupException($"the data folder \"{path}\" cannot be written. Choose another with --data-dir.", error);
        }
    }

    /// <summary>Keeps a second game out of the folder, whose stale progress would overwrite ours when it closed.</summary>
    /// <returns>The lock. The system also lets go of it when the process dies.</returns>
    /// <remarks>
    /// Whatever lies under the lock's name but a regular file is taken away first: a link, so that the lock never opens, nor
    /// makes, a file elsewhere, and a device or a pipe. A folder, which may hold anything, is set aside, and the log says so.
    /// </remarks>
    public static IDisposable Lock(string folder)
    {
        var path = Path.Combine(folder, LockName);
        var fault = SafeFile.FaultOf(path);
        if (fault == FileFault.Folder)
        {
            try
            {
                Log.Warning($"{LockName} was a folder, and is kept as {Path.GetFileName(SafeFile.SetAside(path))}.");
            }
            catch (Exception error) when (SafeFile.IsDiskFault(error))
            {
                throw new StartupException($"\"{path}\" is a folder that cannot be moved away. Move it, or use --data-dir.", error);
            }
        }

        try
        {
            if (fault is FileFault.Link or FileFault.Special)
            {
                File.Delete(path);
            }

            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (SafeFile.IsDiskFault(error))
        {
            throw new StartupException($"it is already running with the saves in \"{folder}\". Close it, or use --data-dir.", error);
        }
    }
}
