using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The pepper spray's button: a press sprays a cloud for a second while the can lasts, or says it is empty.</summary>
public class sprayPepper : Component
{
    public SceneObject? spray;
    public SceneObject? soundHolder;
    public UiButton? btn1;
    public bool sprayTime;
    public SceneObject? checkSpray;

    protected override void Start()
    {
        sprayTime = false;
        btn1?.OnClick.AddListener(TaskOnClick);
    }

    public virtual void TaskOnClick()
    {
        if (checkSpray?.GetComponent<checkSprayCounter>() is not { } counter) return;
        if (counter.sprayCounter <= 0f)
        {
            counter.checkingSpray();
            return;
        }
        if (sprayTime) return;
        spray?.SetActive(true);
        soundHolder?.SetActive(true);
        sprayTime = true;
        counter.sprayCounter -= 1f;
        StartRoutine(SprayFor(1f));
    }

    /// <summary>A fresh can in the hand: no cloud left hanging from the last one.</summary>
    public virtual void CanTaken()
    {
        sprayTime = false;
        spray?.SetActive(false);
        soundHolder?.SetActive(false);
    }

    private IEnumerator SprayFor(float seconds)
    {
        yield return new WaitSeconds(seconds);
        spray?.SetActive(false);
        soundHolder?.SetActive(false);
        sprayTime = false;
    }
}
