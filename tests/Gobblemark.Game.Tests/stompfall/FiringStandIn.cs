using System.Collections;
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

/// <summary>
/// Fires the way a turret does: reserve the nearest giant's next pixel, send a pooled bullet, wait
/// its flight at bullet speed, report the hit and remove the giant if that was its last pixel. The
/// routine lives on the turret's object, so taking the turret away loses the bullets in flight.
/// </summary>
public class FiringStandIn : Behaviour
{
    public VyGiantManager Spawner;
    public VyTurretType Type = VyTurretType.Map1Turret1;
    public int Fired;
    public int Landed;

    public void Fire(int shots = 1)
    {
        for (int i = 0; i < shots; i++) StartCoroutine(_Shot());
    }

    IEnumerator _Shot()
    {
        var point = VyPfGiant.VyGiantAttackPoint.Empty;
        if (!Spawner.QueryGiantToAttack(GetComponent<VyPfTurret>(), ref point, true)) yield break;
        Fired++;
        var pool = Managers.Instance.ObjectPool;
        var bullet = pool.PopupBullet(null);
        bullet.BulletType = Type;
        bullet.transform.position = transform.position;
        float flight = Vector3.Distance(transform.position, point.TargetCube.GetCenterPosition()) / Define.BulletSpeed;
        if (flight > 0f) yield return new WaitForSeconds(flight);
        point.TargetGiant.HandleBulletCollision(bullet, point);
        pool.ReturnBullet(bullet);
        Landed++;
        if (point.TargetGiant.GetLivePixelCount() <= 0) Spawner.RemoveGiant(point.TargetGiant);
    }
}
