public partial class SimpleGridoMover
{
    /// <summary>The drawn part that travels after the colliders.</summary>
    public Transform? art;
    /// <summary>Travel speed in cells per second.</summary>
    public float artMoveSpeed = 7.5f;
    /// <summary>Speed factor by the remaining distance.</summary>
    public AnimationCurve distToArtMoveSpeed = new(new Keyframe(0f, 1f), new Keyframe(1f, 1f));
    /// <summary>The art this close to the first collider counts as arrived, and the mover takes input again.</summary>
    public float arrivalDistance = 0.1f;
    /// <summary>How far the bump reaches, as a share of the blocked step.</summary>
    public float bumpReach = 0.5f;

    /// <summary>The bump is playing.</summary>
    public bool glitching;
    /// <summary>Seconds of the half-cell bump towards a blocked cell.</summary>
    public float glitchingDuratino = 0.07f;
    public ParticleSystem? glitchingParticles;

    Routine? _bump;

    public override void Update()
    {
        var col = FirstCollider();
        if (glitching || col == null) return;
        if (art == null)
        {
            _canReceiveInput = true;
            return;
        }
        Vector3 from = art.position, to = col.transform.position;
        float step = Time.deltaTime * artMoveSpeed * distToArtMoveSpeed.Evaluate(Vector3.Distance(from, to));
        art.position = Vector3.MoveTowards(from, to, step);
        OnArtPositionUpdate?.Invoke(art.position);
        _canReceiveInput = Vector3.Distance(art.position, to) < arrivalDistance;
    }

    public override void OnDisable()
    {
        // A bump cut short by the object going off would keep the mover from ever taking input again.
        StopBump();
        base.OnDisable();
    }

    /// <summary>Half a cell from the first collider towards the failed step, then the normal travel brings the art back.</summary>
    public void Bump(Vector2Int move)
    {
        var col = FirstCollider();
        if (col == null) return;
        Vector3 c = col.transform.position;
        var end = new Vector3(c.x + bumpReach * move.x, c.y + bumpReach * move.y, c.z);
        if (glitchingParticles != null)
        {
            glitchingParticles.transform.position = end;
            glitchingParticles.Play();
        }
        if (art == null || !gameObject.activeInHierarchy) return;
        var artTransform = art;
        Vector3 start = artTransform.position;
        StopBump();
        glitching = true;
        // The art leaves the collider: input stays held until it is back, not only while the bump plays.
        _canReceiveInput = false;
        _bump = StartCoroutine(pTween.To(glitchingDuratino, t =>
        {
            t = Mathf.Clamp01(t);
            artTransform.position = start + (end - start) * t;
            OnArtPositionUpdate?.Invoke(artTransform.position);
            if (t >= 1f) glitching = false;
        }));
    }

    void StopBump()
    {
        if (_bump != null) StopCoroutine(_bump);
        _bump = null;
        glitching = false;
    }
}
