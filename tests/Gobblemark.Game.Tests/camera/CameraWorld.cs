/*
 * Builds the camera set-up that the camera tests share and offers a ready framing and assertions
 * to compare the rig with it. The constructor creates the main camera, the rig and the controller;
 * a test then starts a move on a framing, steps Frames and calls AssertOnFraming. Expected numbers
 * in the derived tests come from the start values set here and the targets set in Framing, so
 * changing either changes those results.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>
/// A camera controller with its rig, look-at object and main camera, stepped at 1/64 s so that a
/// 0.75 s move ends on a known frame. The rig starts away from every framing used here.
/// </summary>
public abstract class CameraWorld : GameWorld
{
    /// <summary>
    /// A power of two is exact in binary, so 48 steps add up to 0.75 s without rounding drift.
    /// </summary>
    protected const float Dt = 1f / 64f;
    protected readonly HeadlessHost Frames;
    protected readonly ControllerCamera Controller;
    protected readonly FreeLookCamera Rig;
    protected readonly Transform LookAt;
    protected readonly Camera MainCamera;

    protected CameraWorld()
    {
        // Drives the same run as Host, but with this fixture's own frame length.
        Frames = new HeadlessHost(Host.Run, Dt);
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        MainCamera = cameraObject.AddComponent<Camera>();
        Rig = new GameObject("FreeLook").AddComponent<FreeLookCamera>();
        Rig.targetCamera = MainCamera;
        Rig.xAxisValue = 10f;
        Rig.yAxisValue = 0.2f;
        Rig.topRig = new FreeLookOrbit(20, 10);
        Rig.middleRig = new FreeLookOrbit(10, 20);
        Rig.bottomRig = new FreeLookOrbit(2, 10);

        var go = new GameObject("Controller");
        // The object stays inactive until the rig and the look-at object are assigned, so
        // activation finds both fields set.
        go.SetActive(false);
        LookAt = new GameObject("CameraLookAt", go.transform).transform;
        LookAt.position = new Vector3(4, 0, -4);
        Controller = go.AddComponent<ControllerCamera>();
        Controller._virtualCamera = Rig;
        Controller._virtualCameraLookAtObject = LookAt;
        go.SetActive(true);
    }

    /// <summary>A framing away from the rig's start in every setting.</summary>
    protected static VirtualCamFreeLookHandler Framing(string name = "Framing", float x = 90f, float y = 0.8f)
    {
        var handler = new GameObject(name).AddComponent<VirtualCamFreeLookHandler>();
        handler.XAxisValue = x;
        handler.YAxisValue = y;
        handler.TopRig = new FreeLookOrbit(12, 22);
        handler.MiddleRig = new FreeLookOrbit(6, 38);
        handler.BottomRig = new FreeLookOrbit(1, 22);
        handler.LookAtObjectPosition = new Vector3(0, 2, 8);
        handler.LookAtObjectRotation = new Vector3(0, 40, 0);
        return handler;
    }

    protected void AssertOnFraming(VirtualCamFreeLookHandler h, bool withX = true)
    {
        // Values must match exactly, since a finished move writes its targets; only the rotation,
        // read back as Euler angles, gets a tolerance. Pass withX false when a spin owns the
        // horizontal axis.
        if (withX) Assert.Equal(h.XAxisValue, Rig.xAxisValue);
        Assert.Equal(h.YAxisValue, Rig.yAxisValue);
        Assert.Equal(h.TopRig, Rig.topRig);
        Assert.Equal(h.MiddleRig, Rig.middleRig);
        Assert.Equal(h.BottomRig, Rig.bottomRig);
        Assert.Equal(h.LookAtObjectPosition, LookAt.position);
        AssertClose(h.LookAtObjectRotation, LookAt.localEulerAngles);
    }

    protected static void AssertClose(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"expected {expected}, got {actual}");
}
