/*
 * Start looks up the Animator on the same object, and each OnAnimatorIK call then pushes weights
 * and targets into it from the public fields as they stand at that moment.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>Aims a figure's right hand and gaze at two objects during its animator's inverse-kinematics pass.</summary>
public class IK_CC : Behaviour, IAnimatorIK
{
    public Animator? animator;
    public bool ikActive;
    public Transform? rightHandObj;
    public Transform? lookObj;

    protected override void Start() => animator = GetComponent<Animator>();

    public void OnAnimatorIK(int layerIndex)
    {
        // Still null if the object has no Animator, and the pass is then skipped.
        if (animator == null) return;
        if (!ikActive)
        {
            // Weight 0 gives hand and gaze back to the animation, whatever targets were set
            // earlier.
            animator.SetIKPositionWeight(AvatarIKGoal.RightHand, 0);
            animator.SetIKRotationWeight(AvatarIKGoal.RightHand, 0);
            animator.SetLookAtWeight(0);
            return;
        }
        // The two targets are independent: with only lookObj set, the gaze gets weight 1 and no
        // hand call is made.
        if (lookObj != null)
        {
            animator.SetLookAtWeight(1);
            animator.SetLookAtPosition(lookObj.Position);
        }
        if (rightHandObj != null)
        {
            animator.SetIKPositionWeight(AvatarIKGoal.RightHand, 1);
            animator.SetIKRotationWeight(AvatarIKGoal.RightHand, 1);
            animator.SetIKPosition(AvatarIKGoal.RightHand, rightHandObj.Position);
            animator.SetIKRotation(AvatarIKGoal.RightHand, rightHandObj.Rotation);
        }
    }
}
