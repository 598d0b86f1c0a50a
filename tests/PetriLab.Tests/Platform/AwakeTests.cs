/*
 * Pins down when components wake. Probe components write their lifecycle calls into a shared list,
 * and each test compares that list with the expected order. Scene.Build and Instantiate hold Awake
 * back until the objects inside them exist, and an inactive object waits until it is first shown.
 */
using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

public class AwakeTests
{
    [Fact]
    public void Build_holds_every_awake_back_and_then_runs_them_in_creation_order()
    {
        var scene = TestScenes.Create();
        var log = new List<string>();
        var template = new Template("t", root => root.AddComponent(new Probe("t", log)));

        scene.Build(() =>
        {
            var first = Probe.Make(scene, "first", log);
            Probe.Make(scene, "second", log);
            // Made last but placed under the first: creation order, not hierarchy order, decides.
            Probe.Make(scene, "third", log, first.GameObject);
            scene.Instantiate(template, Vector3.Zero);
            // Still empty at the end of the callback: neither the objects made directly nor the
            // instantiated template have woken, so code in a build can wire objects together
            // first.
            Assert.Empty(log);
        });

        Assert.Equal(["first.Awake", "second.Awake", "third.Awake", "t.Awake"], log);
    }

    [Fact]
    public void A_template_root_wakes_after_its_whole_tree_exists()
    {
        var scene = TestScenes.Create();
        var log = new List<string>();
        var template = new Template("cell", root =>
        {
            root.AddComponent(new Probe("cell", log)
            {
                OnAwake = () => log.Add(root.FindChild("core")?.GetComponent<Probe>() is null ? "core missing" : "core found"),
            });
            Probe.Make(root.Scene, "core", log, root);
        });

        var made = scene.Instantiate(template, new Vector3(2, 3, 0));

        Assert.Equal(["cell.Awake", "core found", "core.Awake"], log);
        Assert.Equal(new Vector3(2, 3, 0), made.Position);
    }

    [Fact]
    public void Showing_a_tree_wakes_it_in_creation_order_not_hierarchy_order()
    {
        var scene = TestScenes.Create();
        var log = new List<string>();
        var tree = scene.CreateObject("tree");
        // Hidden before any probe is added, so that none wakes on being added and all three wait
        // for SetActive(true).
        tree.SetActive(false);
        var branch = scene.CreateObject("branch", tree);
        Probe.Make(scene, "leaf", log, branch);
        branch.AddComponent(new Probe("branch", log));
        tree.AddComponent(new Probe("tree", log));

        tree.SetActive(true);

        // The order is that in which the components were added, not the objects: tree was created
        // first, but its probe came last.
        Assert.Equal(["leaf.Awake", "branch.Awake", "tree.Awake"], log);
    }

    /// <summary>
    /// Three routes to a probe that has never been active. In the third the object itself is active
    /// and just its parent is hidden, which must hold Awake back as well.
    /// </summary>
    [Theory]
    [InlineData("hidden before the build ends")]
    [InlineData("added while hidden")]
    [InlineData("under a hidden parent")]
    public void An_inactive_object_wakes_once_when_first_shown(string how)
    {
        var scene = TestScenes.Create();
        var log = new List<string>();
        SceneObject shown;
        switch (how)
        {
            case "hidden before the build ends":
                SceneObject? obj = null;
                scene.Build(() =>
                {
                    obj = Probe.Make(scene, "p", log).GameObject;
                    obj.SetActive(false);
                });
                shown = obj!;
                break;
            case "added while hidden":
                shown = scene.CreateObject("p");
                shown.SetActive(false);
                shown.AddComponent(new Probe("p", log));
                break;
            default:
                shown = scene.CreateObject("parent");
                shown.SetActive(false);
                Probe.Make(scene, "p", log, shown);
                break;
        }
        // A full frame passes while hidden, to show that running the scene wakes nothing either.
        scene.RunFrame(0.02);
        Assert.Empty(log);

        shown.SetActive(true);
        Assert.Equal(["p.Awake"], log);

        // Hiding and showing again must not repeat Awake. Start waits for the next frame, where it
        // comes before the fixed, normal and late updates.
        shown.SetActive(false);
        shown.SetActive(true);
        scene.RunFrame(0.02);
        Assert.Equal(["p.Awake", "p.Start", "p.Fixed", "p.Update", "p.Late"], log);
    }
}
