using System.Runtime;
using System.Runtime.InteropServices;

namespace Starwake.Desktop;

/// <summary>Housekeeping for the moments when a pause is not seen.</summary>
public static class ProcessMemory
{
    private delegate int Trim(nuint keptBytes);

    /// <summary>Collects all garbage, which spares the next battle a full collection, and gives free memory back.</summary>
    public static void Tidy()
    {
        // A fight that holds collections off was collected in full as its hold began, and a collection now would end the hold.
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
        {
            GC.Collect();
        }

        // Linux's allocator keeps what rasters and textures once took, and would creep up from zone to zone.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
        {
            Marshal.GetDelegateForFunctionPointer<Trim>(trim)(0);
        }
    }
}
