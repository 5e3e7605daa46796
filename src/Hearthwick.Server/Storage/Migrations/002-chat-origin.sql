-- The network that each chat line came from, as a digest whose key lives only while the server runs, so that one network
-- can't push out everyone else's lines. Lines written before, or in an earlier run, have none that matches.
ALTER TABLE Messages ADD COLUMN Origin BLOB;
