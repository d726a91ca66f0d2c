using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The button over the spider's nest: hit by a shot or an arrow it lets the hatch fall. With the spider at home
/// that shuts it away for good; with the spider out it shuts it out of its nest, and it hunts him for good.
/// </summary>
public class shootSpiderButton : Component
{
    public const string HatchClip = "SpiderLuckaClose";
    public const string ArrowTag = "arrow";

    public bool buttonShot;
    public SceneObject? luckaAnim;
    public SceneObject? spider;
    public SceneObject? spiderTrigger1, spiderTrigger2, leaveTrigger, shootbutton, foodPos;
    public Transform? spiderNestpos, spiderStartpos;
    public AudioClip? luckaFaller;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(ArrowTag)) closeSpiderlucka();
    }

    public virtual void closeSpiderlucka()
    {
        if (buttonShot || spider?.GetComponent<spiderControll>() is not { } control) return;
        if (control.spiderInNest)
        {
            buttonShot = true;
            HatchFalls();
            foreach (var gone in new[] { spider, spiderTrigger1, spiderTrigger2, leaveTrigger, foodPos, spiderNestpos?.SceneObject, shootbutton })
                gone?.SetActive(false);
        }
        else if (!control.SpiderBitePlayer)
        {
            buttonShot = true;
            HatchFalls();
            // Both homing points fall back onto their parent, out of the spider's reach behind the hatch.
            ToParentOrigin(spiderNestpos);
            ToParentOrigin(spiderStartpos);
            control.huntPlayer = true;
            control.foodTime = false;
            spiderTrigger1?.SetActive(false);
            spiderTrigger2?.SetActive(false);
        }
    }

    private void HatchFalls()
    {
        luckaAnim?.GetComponent<Animation>()?.Play(HatchClip);
        if (luckaFaller != null) luckaAnim?.GetComponent<AudioSource>()?.PlayOneShot(luckaFaller);
    }

    private static void ToParentOrigin(Transform? point)
    {
        if (point != null) point.LocalPosition = System.Numerics.Vector3.Zero;
    }
}
