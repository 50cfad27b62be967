using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;

namespace Bowstring.Game.Scenes;

/// <summary>The camera and scenery behind the start-up screen and the menu: the match's sky and hills, seen from further back.</summary>
public static class MenuCamera
{
    /// <summary>The menu's view of a 16:9 window; far enough back that it frames what the match's wider lens frames.</summary>
    public const float FieldOfView = 21.3f;

    public static Camera Build()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var halfHeight = -ArenaLayout.CameraPosition.Z * MathF.Tan(Mathf.ToRadians(ArenaLayout.FieldOfView) / 2f);
        var distance = halfHeight / MathF.Tan(Mathf.ToRadians(FieldOfView) / 2f);
        go.transform.position = new Vector3(ArenaLayout.CameraPosition.X, ArenaLayout.CameraPosition.Y, -distance);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = FieldOfView;
        camera.backgroundColor = ArenaSprites.SkyTop;
        Backdrop.Build();
        return camera;
    }
}
