/*
 * Checks that meshes and render textures get their GPU copies while their objects are still
 * inactive, that warming up leaves the matrices alone, and that a texture can drop its pixels
 * after upload. The tests that touch the GPU return early without a display, while the queueing
 * test only counts pending work and runs anywhere.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Raylib.Tests;

/// <summary>What the drawing thread warms up ahead of a first use, and what it must leave as it was.</summary>
[Collection(WindowCollection.Name)]
public class GpuWarmupTests(WindowFixture window)
{
    private static (Engine Engine, GameObject Hidden, Camera Mirror) Scene()
    {
        Debug.RethrowExceptions = true;
        Debug.WriteToConsole = false;
        var engine = new Engine();
        RenderSettings.Reset();
        new GameObject("Camera").AddComponent<Camera>().ClearFlags = CameraClearFlags.SolidColor;
        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50, 30, 0);
        // shown later: a see-through panel and a mirror, both switched off for now
        var hidden = new GameObject("Hidden");
        var b = new MeshBuilder();
        b.AddQuad(new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0), Platform.Color.White);
        hidden.AddComponent<MeshFilter>().Mesh = b.Build("Panel");
        hidden.AddComponent<MeshRenderer>().Material = new Material("Glass") { RenderMode = RenderMode.Transparent };
        hidden.Transform.Position = new Vector3(0, 0, 6);
        var mirror = new GameObject("Mirror").AddComponent<Camera>();
        mirror.TargetTexture = new RenderTexture(64, 32) { Name = "Mirror" };
        // Switched off only once fully set up, so the scene holds complete objects that no frame
        // has shown.
        hidden.SetActive(false);
        mirror.GameObject.SetActive(false);
        return (engine, hidden, mirror);
    }

    [Fact]
    public void InactiveObjectsAreReadyBeforeTheyShowAndTheFrameKeepsItsMatrices()
    {
        if (!window.HasDisplay)
            return;
        var (engine, hidden, mirror) = Scene();
        using var scope = engine.Enter();
        // Read before the first frame, to compare with the state after warm-up and drawing.
        var matrices = TextureReadback.Matrices();
        for (int i = 0; i < 3; i++)
            window.Renderer.DrawOffscreen(engine);

        // Both objects stayed inactive through the three frames, so ordinary drawing does not
        // account for these handles.
        Assert.NotNull(hidden.GetComponent<MeshFilter>()!.Mesh!.NativeHandle);
        Assert.NotNull(mirror.TargetTexture!.NativeHandle);
        // the layers drawn after the world (the UI) rely on the projection they set up themselves
        Assert.Equal(matrices, TextureReadback.Matrices());
    }

    [Fact]
    public void WhatWasHandedInOnceIsNotQueuedAgain()
    {
        var (engine, hidden, _) = Scene();
        using var scope = engine.Enter();
        // The count is shared and may already include other work, so the test compares against it
        // rather than zero.
        int before = GpuWarmup.Pending;
        GpuWarmup.AddObjects([hidden]);
        int once = GpuWarmup.Pending;
        GpuWarmup.AddObjects([hidden]);
        // The hidden panel adds one entry: with 4 pending before, both calls must leave 5.
        Assert.Equal(before + 1, once);
        Assert.Equal(once, GpuWarmup.Pending);
    }

    [Fact]
    public void APageThatNeedNotKeepItsPixelsLetsThemGoOnceUploaded()
    {
        if (!window.HasDisplay)
            return;
        var kept = new Texture2D(4, 4);
        var page = new Texture2D(4, 4) { KeepPixels = false };
        TextureReadback.Upload(kept);
        TextureReadback.Upload(page);
        // Kept so that the second upload can be shown to reuse the same GPU copy, since the page
        // has no pixels left to send.
        var handle = page.NativeHandle;
        Assert.True(kept.HasPixels);
        Assert.False(page.HasPixels);
        TextureReadback.Upload(page); // still drawn from the GPU's copy
        Assert.Same(handle, page.NativeHandle);
        // These textures belong to no scene, so the test releases them itself.
        TextureCache.Release(kept);
        TextureCache.Release(page);
    }
}
