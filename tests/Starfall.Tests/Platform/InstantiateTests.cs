/*
 * Checks that Scene.Instantiate makes an independent deep copy of an object tree. BuildTemplate
 * fills the harness scene with an inactive robot whose components refer to each other, to child
 * objects and to one object outside the tree; the tests copy it and compare the copy with the
 * template. References within the tree must lead to the copied counterparts, those leading out
 * must stay, and later changes to a copy must not reach the template. The probe's log shows when
 * lifecycle calls happen.
 */
using System.Numerics;
using Starfall.Platform.Animation;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Tests.Support;
using static Starfall.Tests.Platform.TestArt;

namespace Starfall.Tests.Platform;

/// <summary>Scene data with references into its own hierarchy and out of it.</summary>
public sealed class Rig : Component
{
    public GameObject? Arm;
    public Transform? ArmTransform;
    /// <summary>
    /// A list and an array are both held because each has to be duplicated and have its elements
    /// redirected to the copied renderers.
    /// </summary>
    public List<SpriteRenderer> Parts = new();
    public SpriteRenderer[] PartArray = Array.Empty<SpriteRenderer>();
    public GameObject? Outside;
    /// <summary>
    /// Points at the component that holds it, a cycle that copying has to close onto the new Rig.
    /// </summary>
    public Rig? Self;
}

public sealed class InstantiateTests
{
    private readonly EngineHarness h;
    /// <summary>
    /// Assigned by BuildTemplate while the harness is being constructed, so they are set before any
    /// test body runs.
    /// </summary>
    private GameObject template = null!, outside = null!, arm = null!;
    private Probe templateProbe = null!;

    public InstantiateTests()
    {
        h = new EngineHarness(BuildTemplate);
    }

    /// <summary>
    /// Runs inside the harness constructor, when the field h is not yet assigned; it must therefore
    /// work through the scene it is given.
    /// </summary>
    private void BuildTemplate(Scene s)
    {
        outside = s.CreateObject("Outside");
        template = s.CreateObject("Robot");
        template.Tag = "Robot";
        var body = template.AddComponent(new SpriteRenderer { Sprite = Sprite(), Color = Color.White, Material = new Material("metal") });
        arm = s.CreateObject("Arm", template);
        arm.Transform.LocalPosition = new Vector3(1, 0, 0);
        var armRenderer = arm.AddComponent(new SpriteRenderer { Sprite = Sprite() });
        var leg = s.CreateObject("Leg", template);
        var legRenderer = leg.AddComponent(new SpriteRenderer { Sprite = Sprite() });
        var foot = s.CreateObject("Foot", leg);
        // A child's own inactive flag has to survive copying, unlike the root's, which is turned
        // on in the copy.
        foot.SetActive(false);
        var rig = template.AddComponent(new Rig
        {
            Arm = arm, ArmTransform = arm.Transform, Parts = { armRenderer, legRenderer },
            PartArray = new[] { body, legRenderer }, Outside = outside,
        });
        // Set afterwards because an object initializer cannot refer to the variable it is
        // initializing.
        rig.Self = rig;
        var animator = template.AddComponent(new Animator { Target = body });
        animator.AddState(new AnimationClip("idle", 1f));
        animator.SetBool("angry", false);
        var button = s.CreateObject("Button", template).AddComponent<Button>();
        button.onClick.AddListener(() => { });
        templateProbe = template.AddComponent(new Probe { Label = "robot" });
        // Switched off before the builder returns, so the template's probe does not wake with the
        // scene and its log stays empty.
        template.SetActive(false);
    }

    [Fact]
    public void TheTemplateStaysAsleepWhileInactiveAndTheCopyWakesActive()
    {
        h.Step(3);
        Assert.Empty(templateProbe.Log);

        // Awake and enable run before Instantiate returns; start, update and late wait for the
        // next step.
        var copy = h.Scene.Instantiate(template);
        var probe = copy.Require<Probe>();

        Assert.True(copy.ActiveSelf);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(new[] { "robot:awake", "robot:enable" }, probe.Log);
        h.Step();
        Assert.Equal(new[] { "robot:awake", "robot:enable", "robot:start", "robot:update", "robot:late" }, probe.Log);
        Assert.Empty(templateProbe.Log);
        Assert.False(template.ActiveSelf);
    }

    [Fact]
    public void TheCopyHasItsOwnChildrenAndComponents()
    {
        var copy = h.Scene.Instantiate(template);

        Assert.NotSame(template, copy);
        Assert.Equal("Robot", copy.Name);
        Assert.Equal("Robot", copy.Tag);
        // Children lists direct children in order, so Foot, which hangs under Leg, is looked up
        // separately.
        Assert.Equal(new[] { "Arm", "Leg", "Button" }, copy.Transform.Children.Select(c => c.GameObject.Name));
        var copiedFoot = copy.Transform.Find("Leg")!.Find("Foot")!.GameObject;
        Assert.False(copiedFoot.ActiveSelf);
        Assert.Equal(template.Components.Select(c => c.GetType()), copy.Components.Select(c => c.GetType()));
        Assert.All(copy.Components, c => Assert.DoesNotContain(c, template.Components));
        Assert.All(copy.Components, c => Assert.Same(copy, c.GameObject));
        Assert.Equal(new Vector3(1, 0, 0), copy.Transform.Find("Arm")!.LocalPosition);
        // Would be larger if copied children had been attached to the template.
        Assert.Equal(3, template.Transform.ChildCount);
    }

    [Fact]
    public void ReferencesInsideTheCopyPointAtTheCopiesAndReferencesOutsideStay()
    {
        var copy = h.Scene.Instantiate(template);
        var rig = copy.Require<Rig>();
        var original = template.Require<Rig>();
        var copiedArm = copy.Transform.Find("Arm")!.GameObject;
        var copiedLeg = copy.Transform.Find("Leg")!.GameObject;

        Assert.Same(copiedArm, rig.Arm);
        Assert.Same(copiedArm.Transform, rig.ArmTransform);
        Assert.Same(rig, rig.Self);
        Assert.Same(outside, rig.Outside);
        Assert.NotSame(original.Parts, rig.Parts);
        Assert.Equal(new[] { copiedArm.Require<SpriteRenderer>(), copiedLeg.Require<SpriteRenderer>() }, rig.Parts);
        Assert.Equal(new[] { copy.Require<SpriteRenderer>(), copiedLeg.Require<SpriteRenderer>() }, rig.PartArray);
        Assert.Same(copy.Require<SpriteRenderer>(), copy.Require<Animator>().Target);

        // Redirecting references must be done on the copy alone, so the template's Rig is checked
        // to still hold its own arm and renderers.
        Assert.Same(arm, original.Arm);
        Assert.Equal(new[] { arm.Require<SpriteRenderer>(), template.Transform.Find("Leg")!.GameObject.Require<SpriteRenderer>() }, original.Parts);
        // Different contents alone would not prove separate lists; emptying one and finding two
        // entries in the other does.
        rig.Parts.Clear();
        Assert.Equal(2, original.Parts.Count);
    }

    [Fact]
    public void ChangingTheCopyLeavesTheTemplateAlone()
    {
        var copy = h.Scene.Instantiate(template);
        var body = copy.Require<SpriteRenderer>();
        var templateBody = template.Require<SpriteRenderer>();

        body.Color = Color.Red;
        // The materials are already separate after copying, before OwnMaterial is called, so
        // writing to the copy's material cannot recolour the template.
        Assert.NotSame(templateBody.Material, body.Material);
        body.OwnMaterial().GlowColor = Color.Green;
        body.Material!.SetTextureOffset("_MainTex", new Vector2(0.5f, 0));
        Assert.Equal(Color.White, templateBody.Color);
        Assert.Equal(Color.Black, templateBody.Material!.GlowColor);
        Assert.Equal(Vector2.Zero, templateBody.Material.GetTextureOffset("_MainTex"));

        var button = copy.Transform.Find("Button")!.GameObject.Require<Button>();
        var templateButton = template.Transform.Find("Button")!.GameObject.Require<Button>();
        // The copy starts with the template's one listener but in its own list: adding to it or
        // clearing it leaves the template's count at 1.
        Assert.Equal(1, button.onClick.Count);
        button.onClick.AddListener(() => { });
        Assert.Equal(1, templateButton.onClick.Count);
        button.onClick.RemoveAllListeners();
        Assert.Equal(1, templateButton.onClick.Count);

        var animator = copy.Require<Animator>();
        animator.SetBool("angry", true);
        animator.SetInteger("level", 3);
        animator.SetTrigger("jump");
        var templateAnimator = template.Require<Animator>();
        Assert.False(templateAnimator.GetBool("angry"));
        // Neither "level" nor "jump" was ever set on the template, so they read as 0 and not
        // triggered.
        Assert.Equal(0, templateAnimator.GetInteger("level"));
        Assert.False(templateAnimator.IsTriggerSet("jump"));
    }

    [Fact]
    public void PositionRotationAndParentAreApplied()
    {
        var holder = h.Scene.CreateObject("holder");
        holder.Transform.LocalPosition = new Vector3(10, 0, 0);

        // Position and rotation are in world space even with a parent. With the holder at x 10,
        // world x 3 becomes local -7. The quarter turn about Z carries the arm's local (1, 0, 0)
        // to (0, 1, 0), which puts it at (3, 5, 5). Comparisons are approximate because the
        // rotation is not exact in floats.
        var copy = h.Scene.Instantiate(template, new Vector3(3, 4, 5), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), holder);

        Assert.Same(holder.Transform, copy.Transform.Parent);
        AssertNear(new Vector3(3, 4, 5), copy.Transform.Position);
        AssertNear(new Vector3(-7, 4, 5), copy.Transform.LocalPosition);
        AssertNear(new Vector3(3, 5, 5), copy.Transform.Find("Arm")!.Position);
        Assert.Contains(copy, h.Scene.FindGameObjectsWithTag("Robot"));
    }

    [Fact]
    public void CopiesUnderAnInactiveParentWaitForIt()
    {
        var shelf = h.Scene.CreateObject("shelf");
        shelf.SetActive(false);

        var copy = h.Scene.Instantiate(template, parent: shelf);
        var probe = copy.Require<Probe>();

        // The copy's own flag is on, yet it is not active in the hierarchy, so waking is put off
        // until the shelf is switched on.
        Assert.True(copy.ActiveSelf);
        Assert.False(copy.ActiveInHierarchy);
        Assert.Empty(probe.Log);
        shelf.SetActive(true);
        Assert.Equal(new[] { "robot:awake", "robot:enable" }, probe.Log);
    }

    [Fact]
    public void WidgetsWithListsOfTheirOwnKeepTheTemplatesLists()
    {
        var canvas = UIFactory.Canvas(h.Scene, "Canvas");
        var panel = UIFactory.Group(canvas, "Panel");
        var tabs = panel.AddComponent<TabGroup>();
        for (int i = 0; i < 2; i++)
            tabs.Add(UIFactory.Button(panel, $"Tab{i}", $"{i}", Color.White), UIFactory.Group(panel, $"Page{i}"));
        var dropdown = UIFactory.Dropdown(panel, "Choice", new[] { "a", "b" });
        // The panel serves as an inactive template, like the robot; its tabs and options were
        // filled beforehand.
        panel.SetActive(false);

        var copy = h.Scene.Instantiate(panel, parent: canvas);
        var copiedDropdown = copy.Transform.Find("Choice")!.GameObject.Require<Dropdown>();
        copiedDropdown.Options.Add("c");

        // Still two: copying the group must not register the copied tabs in the template's list,
        // just as the option "c" must not reach the template's dropdown.
        Assert.Equal(2, tabs.Tabs.Count);
        Assert.Equal(new[] { "a", "b" }, dropdown.Options);
        Assert.Equal(new[] { "a", "b", "c" }, copiedDropdown.Options);
    }
}
