using Microsoft.Xna.Framework.Graphics;

namespace Starwake.Desktop.Windowing;

/// <summary>A window with an OpenGL device. It stays unseen until it is run, so tools can draw off screen with it.</summary>
public class GraphicsWindow : Xna.Game
{
    // SDL starts in the base constructor, so these must come earlier still.
    static GraphicsWindow()
    {
        // Without it Windows draws the window small and scales it up, blurred.
        Environment.SetEnvironmentVariable("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        XErrors.MakeSurvivable();
    }

    /// <exception cref="StartupException">There is no OpenGL.</exception>
    public GraphicsDevice OpenDevice(int width, int height)
    {
        try
        {
            var graphics = new Xna.GraphicsDeviceManager(this)
            {
                GraphicsProfile = GraphicsProfile.HiDef,
                PreferredBackBufferWidth = width,
                PreferredBackBufferHeight = height,
                PreferredDepthStencilFormat = DepthFormat.None,
            };
            graphics.ApplyChanges();
            return graphics.GraphicsDevice;
        }
        catch (Exception error)
        {
            throw new StartupException("OpenGL is not available. Install or update the graphics driver.", error);
        }
    }
}
