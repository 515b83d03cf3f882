/*
 * Flies seance cards, items and persons to their targets, one step per frame. Each runner lets
 * tm_wait run out, then adds time to cur_tm_move and derives position and scale from its share of
 * tm_move. Cards pass through numbered states, while items and persons make a single flight and
 * end in a particle burst. On arrival the result goes to SeanceHost, if there is one, and the
 * entity is destroyed. An entity whose object has died is dropped without reporting anything.
 */
using System;
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

public sealed partial class WndProcessing
{
    private void RunSeanceCards(float dt)
    {
        bool removed = false;
        for (int i = _cardMoves.Count - 1; i >= 0; i--)
        {
            ref var m = ref _cardMoves.Get<SeanceCardMoveComponent>(i);
            // Checked before anything else, even during the wait, because the steps below all use
            // the card's object.
            if (!EngineObject.IsAlive(m.rec))
            {
                _cardMoves.GetEntity(i).Destroy();
                removed = true;
                continue;
            }
            var card = m.rec;
            if (!m.init)
            {
                var canvas = CameraCanvas;
                if (canvas != null) card.SetParent(canvas.Transform, true);
                // The card stays hidden until its wait is over; state 0 shows it again.
                card.SceneObject.SetActive(false);
                m.init = true;
            }
            m.tm_wait -= dt;
            if (m.tm_wait > 0f) continue;
            m.cur_tm_move += dt;
            // A zero duration counts as finished, which also avoids dividing by zero.
            float p = m.tm_move > 0f ? Math.Clamp(m.cur_tm_move / m.tm_move, 0f, 1f) : 1f;
            // Taken before the switch, since the states reset the timers for the step that
            // follows.
            bool atEnd = m.cur_tm_move >= m.tm_move;
            // The order is show, squeeze, unfold with the new face, turn upright, fly, wait for
            // the click, hand over. Each state sets the times of the next, and a tm_wait above
            // zero pauses the card before that state runs.
            switch (m.state)
            {
                case 0:
                    card.SceneObject.SetActive(true);
                    m.tm_move = 0.25f;
                    m.cur_tm_move = 0f;
                    m.state = 1;
                    break;
                case 1:
                    // Ends at width 0.1 and height 1.1, which is exactly where state 2 starts, so
                    // the two halves join without a jump.
                    card.LocalScale = new Vector3(1f - 0.9f * p, 1f + 0.1f * p, 1f);
                    if (!atEnd) break;
                    m.state = 2;
                    m.tm_move = 0.25f;
                    m.cur_tm_move = 0f;
                    // The picture changes while the card is at its narrowest, which hides the
                    // swap. Without a host or a sprite the old picture stays.
                    if (card.Find("CardBack")?.SceneObject.GetComponent<Image>() is { } back)
                        back.Sprite = SeanceHost?.GetCardSprite(m.card_type) ?? back.Sprite;
                    break;
                case 2:
                    card.LocalScale = new Vector3(0.1f + 0.9f * p, 1.1f - 0.1f * p, 1f);
                    if (!atEnd) break;
                    m.state = 3;
                    m.cur_tm_move = 0f;
                    m.tm_wait = 0f;
                    m.tm_move = 0.15f;
                    m.from_pos = card.LocalPosition;
                    m.from_angle = card.LocalEulerAngles;
                    break;
                case 3:
                {
                    // Finds the shortest turn to upright. From 270 the result is 90, ending at
                    // 360; from 90 it is first 270, then -90, ending at 0.
                    float turn = ((0f - m.from_angle.Z) % 360f + 360f) % 360f;
                    if (turn > 180f) turn -= 360f;
                    var e = card.LocalEulerAngles;
                    card.LocalEulerAngles = new Vector3(e.X, e.Y, m.from_angle.Z + p * turn);
                    if (!atEnd) break;
                    m.state = 4;
                    m.cur_tm_move = 0f;
                    m.tm_wait = 0.1f;
                    m.tm_move = 0.4f;
                    // The start of the flight is stored here, because state 4 blends from it on
                    // every frame.
                    m.from_pos = card.LocalPosition;
                    break;
                }
                case 4:
                {
                    float s = 1f + 0.34f * p;
                    card.LocalScale = new Vector3(s, s, 1f);
                    card.LocalPosition = Vector3.Lerp(m.from_pos, m.end_pos, Easing.EaseOutQuad(p));
                    if (!atEnd) break;
                    // Lands on the exact target. The card then rests there at scale 1.34 until
                    // is_end_click is set.
                    card.LocalPosition = m.end_pos;
                    m.state = 5;
                    break;
                }
                case 5:
                    if (!m.is_end_click) break;
                    m.state = 6;
                    m.tm_wait = 0.2f;
                    break;
                case 6:
                    SeanceHost?.SetFlyCard(card);
                    // The card's object is not destroyed here, as it has been passed to the host;
                    // only the entity and its references go.
                    m.rec = null;
                    m.parent_rec = null;
                    _cardMoves.GetEntity(i).Destroy();
                    removed = true;
                    break;
            }
        }
        if (removed) _world.Flush();
    }

    private void RunSeanceItems(float dt)
    {
        bool removed = false;
        for (int i = _itemMoves.Count - 1; i >= 0; i--)
        {
            ref var m = ref _itemMoves.Get<SeanceItemMoveComponent>(i);
            m.tm_wait -= dt;
            if (m.tm_wait > 0f) continue;
            m.cur_tm_move += dt;
            // Unlike the cards, a dead item is noticed only once its wait has run out.
            if (!EngineObject.IsAlive(m.rec))
            {
                _itemMoves.GetEntity(i).Destroy();
                removed = true;
                continue;
            }
            float p = m.tm_move > 0.0001f ? m.cur_tm_move / m.tm_move : 1f;
            float x = m.from.X + (m.to.X - m.from.X) * Easing.EaseOutQuad(p);
            // The height follows a sine while the width follows another easing, so the path can
            // bend. Halfway through, the sine has covered about 0.71 of the height.
            float y = m.from.Y + (m.to.Y - m.from.Y) * Math.Clamp(MathF.Sin(p * MathF.PI / 2f), 0f, 1f);
            m.rec.Position = new Vector3(x, y, 0f);
            float s = 1f - 0.45f * Math.Clamp(p, 0f, 1f);
            m.rec.LocalScale = new Vector3(s, s, 1f);
            if (m.cur_tm_move < m.tm_move) continue;
            // Money and reputation raise their counters on landing; other item types only show the
            // burst.
            if (m.item_type == (int)PlayerItemType.money) SeanceHost?.AddMoneyCounter(m.salon_seance_index, 0.05f);
            else if (m.item_type == (int)PlayerItemType.reputation) SeanceHost?.AddReputationCounter(m.salon_seance_index, 0.05f);
            // Kept in a local because the position is still needed for the burst, and the object
            // must be destroyed after that.
            var obj = m.rec;
            m.rec = null;
            SpawnParticle(FlyCoinsParticlePath, obj.Position);
            EngineObject.Destroy(obj.SceneObject);
            _itemMoves.GetEntity(i).Destroy();
            removed = true;
        }
        if (removed) _world.Flush();
    }

    private void RunSeancePers(float dt)
    {
        bool removed = false;
        for (int i = _persMoves.Count - 1; i >= 0; i--)
        {
            ref var m = ref _persMoves.Get<SeancePersMoveComponent>(i);
            // The wait does not begin to count until init has been set on the component.
            if (!m.init) continue;
            m.tm_wait -= dt;
            if (m.tm_wait > 0f) continue;
            m.cur_tm_move += dt;
            if (!EngineObject.IsAlive(m.rec))
            {
                _persMoves.GetEntity(i).Destroy();
                removed = true;
                continue;
            }
            float p = m.tm_move > 0.0001f ? m.cur_tm_move / m.tm_move : 1f;
            m.rec.AnchoredPosition = Vector2.Lerp(m.from, m.to, Easing.EaseOutQuad(p));
            // Shrinks from full size to 0.85 on arrival.
            float s = p < 0f ? 1f : 1f - 0.15f * Math.Clamp(p, 0f, 1f);
            m.rec.LocalScale = new Vector3(s, s, 1f);
            if (m.cur_tm_move < m.tm_move) continue;
            SeanceHost?.ShowPersInWrap(m.pers_name);
            var obj = m.rec;
            m.rec = null;
            SpawnParticle(FlyCoinsParticle2Path, obj.Position);
            EngineObject.Destroy(obj.SceneObject);
            _persMoves.GetEntity(i).Destroy();
            removed = true;
        }
        if (removed) _world.Flush();
    }

    private void SpawnParticle(string path, Vector3 at)
    {
        var canvas = CameraCanvas;
        // A missing canvas or template costs only the burst; the caller still finishes the flight.
        if (canvas == null || loadMgr?.GetResource(path) is not SceneObject template) return;
        var copy = EngineObject.Instantiate(template, canvas.Transform, false);
        // Placed after parenting, so the burst appears at the landing point and not at the
        // template's own position.
        copy.Transform.Position = at;
        EngineObject.Destroy(copy, 2f);
    }
}
