/*
 * Checks the lookup from turret kind to icon once TurretIcons.Assign has filled the manager, with
 * null for values that are not turrets.
 */
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class SpriteManagerTests
{
    [Fact]
    public void Every_turret_kind_has_its_own_icon_and_other_values_have_none()
    {
        var sprites = new SpriteManager();
        TurretIcons.Assign(sprites);

        Assert.Same(sprites.SpriteIconMap3Turret7, sprites.SpriteIconOf(VyTurretType.Map3Turret7));
        Assert.Same(sprites.SpriteIconMap1Turret1, sprites.SpriteIconOf(VyTurretType.Map1Turret1));
        // The first Distinct drops enum names that share a value; the later one catches two kinds
        // wired to the same sprite.
        var icons = Enum.GetValues<VyTurretType>().Where(IsValidTurret).Distinct().Select(sprites.SpriteIconOf).ToList();
        Assert.Equal(21, icons.Count);
        Assert.All(icons, Assert.NotNull);
        Assert.Equal(21, icons.Distinct().Count());
        Assert.Null(sprites.SpriteIconOf(VyTurretType.None));
        Assert.Null(sprites.SpriteIconOf((VyTurretType)1108));
    }
}
