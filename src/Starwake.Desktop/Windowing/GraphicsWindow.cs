using Microsoft.Xna.Framework.Graphics;

namespace Starwake.Desktop.Windowing;

/// <summary>A window with an OpenGL device. It stays unseen until it is run, so tools can draw off screen with it.</summary>
public class GraphicsWindow : Xna.Game
{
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
