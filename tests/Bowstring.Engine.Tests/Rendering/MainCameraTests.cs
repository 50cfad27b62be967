/*
 * Follows `Camera.main` as cameras are added, disabled, hidden, retagged and destroyed. Among
 * usable tagged cameras the one on the earliest created object wins, and an untagged camera serves
 * when no tagged one is usable. Several checks build on the state left by the one before, so their
 * order matters.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Tests.Support;

namespace Bowstring.Engine.Tests.Rendering;

/// <summary>Which camera is the main one, as cameras come, go, hide and change their tags.</summary>
public sealed class MainCameraTests : EngineFixture
{
    [Fact]
    public void The_first_tagged_camera_by_creation_wins_and_an_untagged_one_stands_in_when_none_is()
    {
        var plain = Make("plain", tagged: false);
        Assert.Same(plain, Camera.main);

        // Tagged but without a camera yet, so `newer` wins for now. It also beats `plain`, which
        // was made earlier but has no tag.
        var older = new GameObject("older") { tag = Camera.MainCameraTag };
        var newer = Make("newer", tagged: true);
        Assert.Same(newer, Camera.main);

        // A camera put later on an object made earlier comes first, as a walk of the objects meets it.
        var late = older.AddComponent<Camera>();
        Assert.Same(late, Camera.main);
    }

    [Fact]
    public void A_disabled_hidden_destroyed_or_retagged_camera_gives_way_and_one_shown_again_takes_its_place_back()
    {
        var first = Make("first", tagged: true);
        var second = Make("second", tagged: true);

        first.enabled = false;
        Assert.Same(second, Camera.main);
        first.enabled = true;
        first.gameObject.SetActive(false);
        Assert.Same(second, Camera.main);
        first.gameObject.SetActive(true);
        Assert.Same(first, Camera.main);

        first.gameObject.tag = "Untagged";
        Assert.Same(second, Camera.main);

        EngineObject.Destroy(second.gameObject);
        Step();
        // `first` is still untagged here; it is chosen because no tagged camera remains.
        Assert.Same(first, Camera.main);
        // Destroys the camera component and leaves its object, which must be enough to leave no
        // main camera.
        EngineObject.Destroy(first);
        Step();
        Assert.Null(Camera.main);
    }

    [Fact]
    public void A_camera_on_an_object_made_inactive_counts_once_the_object_is_shown()
    {
        var go = new GameObject("waiting");
        go.SetActive(false);
        var camera = go.AddComponent<Camera>();
        // The camera is enabled, but its object is inactive, so it can't even serve as the
        // untagged fallback.
        Assert.Null(Camera.main);

        go.SetActive(true);
        Assert.Same(camera, Camera.main);
    }

    private static Camera Make(string name, bool tagged)
    {
        var go = new GameObject(name);
        if (tagged)
        {
            // Tagged before the camera is added, so the camera has its tag from the start; the
            // retagging test covers a later change.
            go.tag = Camera.MainCameraTag;
        }

        return go.AddComponent<Camera>();
    }
}
