/*
 * Checks which pixels a giant is made of and in which order it offers them as targets. SmallGiant
 * and Part build a two-part giant from given positions, and TakeAll reserves its pixels one after
 * another, so the offering order can be compared with a list worked out by hand. The remaining
 * tests pop the real giants from the pool and check their size, parts, materials and still
 * physics, and that they grow along each map's list.
 */
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;
using Sorting = Gobblemark.Game.VyPfGiant.VyPixelSortingType;

namespace Gobblemark.Game.Tests;

public class GiantPixelModelTests : StompfallWorld
{
    /// <summary>
    /// A hand-made giant: two parts, each a root holding pixels at the given positions (relative to
    /// the giant), so the offering order can be read off the positions.
    /// </summary>
    static VyPfGiant SmallGiant(Sorting sorting, Vector3[] part0, Vector3[] part1, bool withAnimation = true, VyGiantType type = VyGiantType.Map1Giant1)
    {
        return Build();

        VyPfGiant Build()
        {
            var staging = new GameObject("staging");
            // The inactive parent keeps the giant inactive while its type, animation and parts are
            // filled in. Moving it to the top level at the end activates it with all its fields
            // set; activated earlier, it could set itself up without parts.
            staging.SetActive(false);
            var root = new GameObject("giant", staging.transform);
            var giant = root.AddComponent<VyPfGiant>();
            giant._giantType = type;
            if (withAnimation) giant._animGiant = root.AddComponent<VyAnimationGiant>();
            giant._giantPixelInfos = new[] { Part(root, "part0", part0, sorting), Part(root, "part1", part1, sorting) };
            root.transform.SetParent(null, false);
            // No entrance is played, so the giant offers pixels as soon as it is returned.
            giant.MakeGiantAttackable(false);
            return giant;
        }
    }

    /// <summary>
    /// The root stays at the giant's origin with no scale of its own, so a pixel's local position
    /// is also its position relative to the giant. Bodies start kinematic and colliders disabled,
    /// the state the pooled giants' pixels are in as well.
    /// </summary>
    static VyPfGiant._VyPartInfo Part(GameObject giant, string name, Vector3[] positions, Sorting sorting)
    {
        var root = new GameObject(name, giant.transform);
        foreach (var p in positions)
        {
            var px = new GameObject($"px{p}", root.transform);
            px.transform.localPosition = p;
            px.transform.localScale = new Vector3(0.25f);
            px.AddComponent<MeshRenderer>();
            px.AddComponent<Rigidbody>().isKinematic = true;
            px.AddComponent<BoxCollider>().enabled = false;
            px.AddComponent<VyPixelCube>();
        }
        return new VyPfGiant._VyPartInfo { RootPixels = new[] { root.transform }, PixelSortingType = sorting };
    }

    static List<Vector3> TakeAll(VyPfGiant giant)
    {
        var taken = new List<Vector3>();
        // Passing true reserves each pixel, which moves the giant on to the next one. With false
        // the same pixel would come back forever.
        for (var p = giant.GetAttackablePoint(true); p.TargetGiant != null; p = giant.GetAttackablePoint(true))
            taken.Add(p.TargetCube.transform.localPosition);
        return taken;
    }

    // No two share both the first key and depth, so every sorting has one right answer.
    static readonly Vector3[] Cross = { new(0, 1, 0), new(1, 0, 0), new(-1, 0, 1), new(0, 2, 1), new(-1, 0, -1), new(2, 1, -1) };

    static Vector3[] InOrder(params int[] indices) => indices.Select(i => Cross[i]).ToArray();

    /// <summary>
    /// Equal keys are settled by the larger z, which is the front. For low to high, indices 2, 1
    /// and 4 share y = 0 and have z 1, 0 and -1, so they come in that order; then 0 and 5 at y = 1,
    /// and 3 at y = 2. Left to right runs from the largest x to the smallest, so index 5 with x = 2
    /// comes first. None keeps the order in which the pixels were added.
    /// </summary>
    public static TheoryData<Sorting, Vector3[]> Orders => new()
    {
        { Sorting.PositionLowToHigh, InOrder(2, 1, 4, 0, 5, 3) },
        { Sorting.PositionHighToLow, InOrder(3, 0, 5, 2, 1, 4) },
        { Sorting.PositionLeftToRight, InOrder(5, 1, 3, 0, 2, 4) },
        { Sorting.PositionRightToLeft, InOrder(2, 4, 3, 0, 1, 5) },
        { Sorting.None, InOrder(0, 1, 2, 3, 4, 5) },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Pixels_of_a_part_are_offered_in_the_sorted_order_with_the_front_first_among_equals(Sorting sorting, Vector3[] expected)
    {
        var giant = SmallGiant(sorting, Cross, new[] { new Vector3(5, 5, 5) });

        var taken = TakeAll(giant);

        // The pixel at (5, 5, 5) is alone in the second part, so it comes last under every
        // sorting.
        Assert.Equal(expected.Append(new Vector3(5, 5, 5)), taken);
    }

    [Fact]
    public void The_second_part_is_not_touched_until_every_pixel_of_the_first_is_taken()
    {
        // The second part's pixel lies lowest of all, so it would be offered first if the sorting
        // ran across parts.
        var giant = SmallGiant(Sorting.PositionLowToHigh, new[] { new Vector3(0, 9, 0), new Vector3(0, 8, 0) }, new[] { new Vector3(0, 0, 0) });

        Assert.Equal(0, giant.GetAttackablePoint(true).GiantPartIndex);
        // A query with false only looks: the reserving call after it must return the very same
        // pixel.
        var second = giant.GetAttackablePoint(false);
        Assert.Equal(0, second.GiantPartIndex);
        Assert.Same(second.TargetCube, giant.GetAttackablePoint(true).TargetCube);
        Assert.Equal(1, giant.GetAttackablePoint(true).GiantPartIndex);
        Assert.Null(giant.GetAttackablePoint(true).TargetGiant);
        // Reserving is not hitting, so all three pixels still count as live although none is left
        // to offer.
        Assert.Equal(3, giant.GetLivePixelCount());
    }

    [Theory]
    [InlineData(false, VyGiantType.Map1Giant1)]
    [InlineData(true, VyGiantType.None)]
    public void A_giant_without_animation_or_kind_has_no_pixels_and_is_never_a_target(bool withAnimation, VyGiantType type)
    {
        var giant = SmallGiant(Sorting.None, Cross, Cross, withAnimation, type);

        // Being attackable is not enough to be a target, as there is no pixel to offer. Having no
        // live pixels does not count as crushed either, so such a giant is not taken for a
        // destroyed one.
        Assert.True(giant.IsGiantAttackable());
        Assert.Equal(0, giant.GetLivePixelCount());
        Assert.Null(giant.GetAttackablePoint(true).TargetGiant);
        Assert.False(giant.IsCrushed());
    }

    public static TheoryData<VyGiantType> AllGiants()
    {
        // Gathers the types of all three maps, so a kind added to a map's list is tested without a
        // change here.
        var data = new TheoryData<VyGiantType>();
        foreach (var map in new[] { VyMapType.Map1, VyMapType.Map2, VyMapType.Map3 })
            foreach (var giant in GetAllGiantTypes(map)) data.Add(giant);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllGiants))]
    public void Every_giant_is_a_few_hundred_still_pixels_in_four_parts_sharing_one_material_per_colour(VyGiantType type)
    {
        var giant = Pool.PopupGiant(type, MapObject.transform);
        Host.Step();
        var pixels = PixelsOf(giant).ToList();

        Assert.Equal(type, giant.GiantType);
        Assert.InRange(pixels.Count, 200, 800);
        Assert.Equal(pixels.Count, giant.GetLivePixelCount());
        Assert.All(pixels, p =>
        {
            Assert.Same(giant, p.ParentGiant);
            Assert.False(p.IsDead);
            Assert.True(p.GetComponent<Rigidbody>().isKinematic);
            Assert.False(p.GetComponent<BoxCollider>().enabled);
        });
        var renderers = pixels.Select(p => p.GetComponent<MeshRenderer>()).ToList();
        // A material has one colour, so there are at least as many materials as colours. Equal
        // counts mean that no colour has a second material.
        Assert.Equal(renderers.Select(r => r.sharedMaterial.color).Distinct().Count(), renderers.Select(r => r.sharedMaterial).Distinct().Count());
        // Every part from 0 to 3 must hold at least one pixel; the part is found through the root
        // the pixel hangs under.
        Assert.All(Enumerable.Range(0, 4), k => Assert.Contains(pixels, p => Part(giant, p) == k));
    }

    /// <summary>The part a pixel is offered in, read off the attack point once it comes up.</summary>
    static int Part(VyPfGiant giant, VyPixelCube pixel) =>
        giant._giantPixelInfos.Select((info, k) => (info, k)).First(x => x.info.RootPixels.Contains(pixel.transform.parent)).k;

    [Theory]
    [InlineData(VyMapType.Map1)]
    [InlineData(VyMapType.Map2)]
    [InlineData(VyMapType.Map3)]
    public void Giants_further_down_a_map_list_are_taller_with_more_pixels_and_colours(VyMapType map)
    {
        var figures = GetAllGiantTypes(map).Select(type =>
        {
            var giant = Pool.PopupGiant(type, MapObject.transform);
            var pixels = PixelsOf(giant).ToList();
            return (
                height: pixels.Max(p => p.GetCenterPosition().Y),
                count: pixels.Count,
                colours: pixels.Select(p => p.GetComponent<MeshRenderer>().sharedMaterial.color).Distinct().Count());
        }).ToList();

        // Each giant is compared with the one before it, so the loop starts at the second. Height
        // and pixel count must rise strictly, while the number of colours may stay level between
        // neighbours.
        for (int i = 1; i < figures.Count; i++)
        {
            Assert.True(figures[i].height > figures[i - 1].height, $"giant {i + 1} is taller");
            Assert.True(figures[i].count > figures[i - 1].count, $"giant {i + 1} has more pixels");
            Assert.True(figures[i].colours >= figures[i - 1].colours, $"giant {i + 1} is as colourful");
        }
        // The loop accepts equal colour counts, so this makes sure that the number does grow over
        // the whole list.
        Assert.True(figures[^1].colours > figures[0].colours);
    }
}
