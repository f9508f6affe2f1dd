namespace Limber.Level;

/// <summary>A great monster that cannot be hurt until all its members have been struck off and its helmet falls.</summary>
public sealed class Boss : QVBehaviour
{
    public required Animator animator;
    public required Node destroyEffect;

    /// <summary>An entry is cleared when that member is destroyed.</summary>
    public BossMember?[] members = [];

    public required Node helmet;

    /// <summary>Switched on when the helmet falls.</summary>
    public Collider[] bossColliders = [];

    public void Notify(BossMember member)
    {
        // Two blows may land on one member in the same step.
        var index = Array.IndexOf(members, member);
        if (index < 0)
            return;

        animator.Play("Monster-intro");
        members[index] = null;
        SpawnInTrash(destroyEffect, member.Node.Position);
        member.Node.Parent!.Destroy();
        if (members.All(each => each is null))
            DropHelmet();
        PlayEffect(Sounds.BubblePop, 0.6f);
    }

    private void DropHelmet()
    {
        SpawnInTrash(destroyEffect, helmet.Position);
        helmet.Destroy();
        InvokeCallback(0, () => Array.ForEach(bossColliders, each => each.Enabled = true));
    }
}
