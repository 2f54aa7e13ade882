namespace Starwake.Framework.Developer;

/// <summary>Turns the whole log on or off as its node is created.</summary>
public sealed class DisableAllDebug(bool enableOnDevice) : Component
{
    protected override void OnCreated() => Node.World.LogIsMuted = !enableOnDevice;
}

/// <summary>Keeps a node that is only of use while making a scene out of the running game.</summary>
public sealed class DisableOnEditor(bool turnOnEditor) : Component
{
    protected override void OnFirstTick() => Node.SetActive(!turnOnEditor);
}
