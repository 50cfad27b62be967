using Bowstring.Engine.Rendering;

namespace Bowstring.Engine.Core;

public sealed partial class Runtime
{
    private readonly List<Camera> cameras = [];
    private bool camerasInOrder = true;

    /// <summary>
    /// The cameras awoken and not destroyed, whatever their state, in creation order of their objects and
    /// then their place on the object: the order <see cref="CollectLive{T}"/> gives them in.
    /// </summary>
    internal List<Camera> Cameras
    {
        get
        {
            if (!camerasInOrder)
            {
                cameras.Sort(static (a, b) =>
                {
                    var c = a.gameObject.serial.CompareTo(b.gameObject.serial);
                    return c != 0 ? c : a.gameObject.Components.IndexOf(a).CompareTo(b.gameObject.Components.IndexOf(b));
                });
                camerasInOrder = true;
            }

            return cameras;
        }
    }

    internal void AddCamera(Camera camera)
    {
        cameras.Add(camera);
        camerasInOrder = false;
    }

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);
}
