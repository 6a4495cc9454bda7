/*
 * Checks the list of draw items a canvas tree produces: its order, opacity, clipping, effects,
 * transforms and memory use. The tests build a small tree in a UiTestScene, render it and compare
 * the items with values worked out by hand. Positions are set with y up from the canvas centre,
 * while items come out in screen pixels with y down, the centre at (540, 960). The last test
 * appends to one reused list, so that it measures only the building of items.
 */
namespace Platform.Tests.UI;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which keeps the
/// allocation checks apart.
/// </summary>
[Collection(AllocationChecks.Name)]
public class UiRenderTests
{
    [Fact]
    public void ItemsFollowTheHierarchyAndCanvasesTheirSortingOrder()
    {
        var ui = new UiTestScene();
        // Created first but expected last: the sorting order of 10 outweighs creation order.
        var top = new GameObject(ui.Scene, "Top", null, ui: true).AddComponent<Canvas>();
        top.sortingOrder = 10;
        ui.Image("OnTop", top.transform, 0, 0, 10, 10);
        var parent = ui.Image("Parent", null, 0, 0, 100, 100);
        ui.Image("Child1", parent.transform, 0, 0, 10, 10);
        var c2 = ui.Image("Child2", parent.transform, 0, 0, 10, 10);
        ui.Image("Grandchild", c2.transform, 0, 0, 10, 10);
        ui.Image("Sibling", null, 0, 0, 10, 10);
        // Moves Child2 together with its Grandchild ahead of Child1, so the result must follow
        // sibling order and not the order of creation.
        c2.transform.SetAsFirstSibling();

        // Each image gets its own colour so the items can be told apart.
        var all = ui.Scene.FindObjectsOfType<Image>();
        for (int i = 0; i < all.Count; i++)
            all[i].color = new Color(i / 10f, 0, 0, 1);
        // Turns an item's red value back into an index: image 3 is painted 0.3, and rounding 0.3 *
        // 10 gives 3 again. The function reads the variable `all` when called, so it also works
        // after the list is fetched anew.
        string Order() => string.Join(" ", ui.Render().Items.ToArray().Select(it => all[(int)MathF.Round(it.c0.r * 10)].name));
        Assert.Equal("Parent Child2 Grandchild Child1 Sibling OnTop", Order());

        var nested = ui.Image("Popup", c2.transform, 0, 0, 10, 10).gameObject.AddComponent<Canvas>();
        // The new image changes the list, so the colours are handed out again to match the new
        // indexes.
        all = ui.Scene.FindObjectsOfType<Image>();
        for (int i = 0; i < all.Count; i++)
            all[i].color = new Color(i / 10f, 0, 0, 1);
        // With its own sorting order of 20, Popup leaves its place under Child2 and draws after
        // the canvas with order 10.
        nested.overrideSorting = true;
        nested.sortingOrder = 20;
        Assert.Equal("Parent Child2 Grandchild Child1 Sibling OnTop Popup", Order());
    }

    [Fact]
    public void GroupAlphaMultipliesDownTheTree()
    {
        var ui = new UiTestScene();
        var outer = ui.Rect("Outer", null, 0, 0, 100, 100);
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = ui.Rect("Inner", outer, 0, 0, 100, 100);
        var g = inner.gameObject.AddComponent<CanvasGroup>();
        g.alpha = 0.5f;
        var img = ui.Image("Img", inner, 0, 0, 10, 10);
        img.color = new Color(1, 1, 1, 0.8f);
        // Both groups and the image's own alpha multiply: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.2f, ui.Render().Items[0].c0.a, 5);
        g.ignoreParentGroups = true;
        // Without the outer group, 0.5 * 0.8 = 0.4 remains.
        Assert.Equal(0.4f, ui.Render().Items[0].c0.a, 5);
        g.alpha = 0f;
        // A fully transparent element gives no item at all, not one with alpha 0.
        Assert.Equal(0, ui.Render().Count);
    }

    [Fact]
    public void MasksClipTheirSubtreeIntersectingWhenNestedAndDropWhatLiesOutside()
    {
        var ui = new UiTestScene();
        var a = ui.Rect("A", null, 0, 0, 400, 400);
        a.gameObject.AddComponent<RectMask2D>();
        var b = ui.Rect("B", a, 150, 0, 400, 100);
        b.gameObject.AddComponent<RectMask2D>();
        ui.Image("Inside", b, 0, 0, 50, 50);
        ui.Image("Outside", b, 0, 300, 50, 50);
        var outsideAll = ui.Image("Free", null, 0, 0, 10, 10);
        var items = ui.Render().Items.ToArray();
        // "Outside" lies 300 above B's centre, on screen y 635..685, clear of the clip that starts
        // at 910, so only "Inside" and "Free" remain.
        Assert.Equal(2, items.Length);
        // A spans x 340..740, y 760..1160; B spans x 490..890, y 910..1010: together 490..740 × 910..1010.
        Assert.Equal(new RectF(490, 910, 250, 100), items[0].clip);
        // A clip of zero width marks an item that no mask limits.
        Assert.Equal(0f, items[1].clip.width);
        Assert.NotNull(outsideAll);
    }

    [Fact]
    public void ShadowAndOutlineDrawColouredCopiesUnderTheGraphic()
    {
        var ui = new UiTestScene();
        var img = ui.Image("Img", null, 0, 0, 100, 100);
        img.color = new Color(1, 1, 1, 0.5f);
        var shadow = img.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0, 0, 0, 1);
        shadow.effectDistance = new Vector2(4, -4);
        var items = ui.Render().Items.ToArray();
        Assert.Equal(2, items.Length);
        // Shifted right and down on screen, with the graphic's alpha.
        Assert.Equal(items[1].p0 + new Vector2(4, 4), items[0].p0);
        // The shadow's alpha of 1 is multiplied by the graphic's 0.5.
        Assert.Equal(new Color(0, 0, 0, 0.5f), items[0].c0);
        Assert.Equal(img.color, items[1].c0);

        shadow.enabled = false;
        var outline = img.gameObject.AddComponent<Outline>();
        outline.effectDistance = new Vector2(2, 2);
        items = ui.Render().Items.ToArray();
        // Four outline copies and the graphic itself; the disabled shadow adds nothing.
        Assert.Equal(5, items.Length);
        // The graphic comes last, at index 4. Sorting the offsets leaves the order of the four
        // copies open.
        var offsets = items.Take(4).Select(i => i.p0 - items[4].p0).OrderBy(v => v.X).ThenBy(v => v.Y).ToArray();
        Assert.Equal(new[] { new Vector2(-2, -2), new Vector2(-2, 2), new Vector2(2, -2), new Vector2(2, 2) }, offsets);
    }

    [Fact]
    public void AScaledOrTurnedElementDrawsThroughItsWorldMatrix()
    {
        var ui = new UiTestScene();
        var img = ui.Image("Img", null, 0, 0, 100, 50);
        img.transform.localEulerAngles = new Vector3(0, 0, 90);
        img.transform.localScale = new Vector3(2, 2, 1);
        var it = ui.Render().Items[0];
        // A quarter turn counter-clockwise: the picture's top-left corner ends at the bottom-left on screen.
        Assert.Equal(540f - 50f, it.p0.X, 3);
        // Scaled, the picture is 200 by 100; turned, it is 100 wide and 200 high, so its corner
        // lies 50 left of and 100 below the centre.
        Assert.Equal(960f + 100f, it.p0.Y, 3);
    }

    [Fact]
    public void BuildingTheCanvasItemsAllocatesNothingOnceWarm()
    {
        var ui = new UiTestScene();
        var panel = ui.Image("Panel", null, 0, 0, 800, 1200);
        panel.sprite = new Sprite("p", new Texture("/nonexistent/p.png", 64, 64), new RectF(0, 0, 64, 64), new Vector2(0.5f, 0.5f),
            100f, new Vector4(8, 8, 8, 8));
        // A sliced panel, a radial fill, a two-line label with markup and an outline send the
        // measurement through several different ways of building items.
        panel.type = Image.Type.Sliced;
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        var bar = ui.Image("Bar", panel.transform, 0, 300, 600, 40);
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Radial360;
        bar.fillAmount = 0.6f;
        var label = ui.Rect("Label", panel.transform, 0, 0, 600, 300).gameObject.AddComponent<Text>();
        label.font = ui.Font();
        label.fontSize = 48;
        label.text = "STAGE <color=#FFDD00>12</color>\nscore 3400";
        label.gameObject.AddComponent<Outline>();
        var list = new RenderList();
        ui.Scene.Ui.AppendRenderItems(list);
        list.Clear();
        ui.Scene.Ui.AppendRenderItems(list);

        void Frames()
        {
            for (int i = 0; i < 20; i++)
            {
                // What changes every frame in play: fades, moves, the pointer.
                group.alpha = 0.5f + i * 0.01f;
                label.color = new Color(1, 1, 1, 0.9f);
                panel.transform.localPosition += new Vector3(1, 0, 0);
                // The pointer is down on even frames and up on odd ones, so presses and releases
                // are both measured.
                ui.Input.SetPointer(new Vector2(500 + i, 900), i % 2 == 0);
                ui.Scene.Ui.ProcessInput();
                list.Clear();
                ui.Scene.Ui.AppendRenderItems(list);
            }
        }
        Frames(); // once unmeasured, so every path has been through the JIT before the count
        // This counter covers the current thread only, so work on other threads does not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Guards against a pass that allocated nothing because it drew next to nothing.
        Assert.True(list.Count > 10);
    }
}
