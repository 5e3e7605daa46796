-- Times are seconds since 1970, days are days since 1970, both in UTC.

CREATE TABLE Calendar (
    Day INTEGER NOT NULL            -- the last day that was played out; one row
) STRICT;

CREATE TABLE Players (
    Id         INTEGER PRIMARY KEY,
    DeviceHash BLOB UNIQUE,         -- SHA-256 of the device identifier; rivals have none
    FriendCode TEXT UNIQUE,
    TokenSeed  INTEGER NOT NULL DEFAULT 0,
    IsRival    INTEGER NOT NULL DEFAULT 0,
    Name       TEXT    NOT NULL DEFAULT '',
    CivName    TEXT    NOT NULL DEFAULT '',
    CrewId     INTEGER REFERENCES Crews (Id),
    Seniority  INTEGER NOT NULL DEFAULT 0,  -- the order of joining the clan: lowest is oldest
    Skulls     INTEGER NOT NULL DEFAULT 0,
    Trophies   INTEGER NOT NULL DEFAULT 0,
    GoldDue    INTEGER NOT NULL DEFAULT 0,
    ClaimedAt  INTEGER NOT NULL DEFAULT 0
) STRICT;
CREATE INDEX PlayersByCrew ON Players (CrewId, Seniority);
CREATE INDEX Opponents ON Players (IsRival, Id) WHERE CivName <> '';

CREATE TABLE Friends (
    PlayerId INTEGER NOT NULL REFERENCES Players (Id),
    FriendId INTEGER NOT NULL REFERENCES Players (Id),
    PRIMARY KEY (PlayerId, FriendId),
    CHECK (PlayerId < FriendId)
) STRICT, WITHOUT ROWID;

CREATE TABLE Crews (
    Id         INTEGER PRIMARY KEY AUTOINCREMENT,  -- never reused: games remember them
    Name       TEXT    NOT NULL,
    Tag        TEXT    NOT NULL,
    Icon       INTEGER NOT NULL,
    Motto      TEXT    NOT NULL,
    IsPrivate  INTEGER NOT NULL,
    InviteCode TEXT    NOT NULL UNIQUE,
    LordId     INTEGER NOT NULL REFERENCES Players (Id),
    FoundedAt  INTEGER NOT NULL,
    ActiveAt   INTEGER NOT NULL DEFAULT 0,
    Tower      INTEGER NOT NULL DEFAULT 0,
    -- Sums over the members, kept here so that the boards are index scans.
    Members    INTEGER NOT NULL DEFAULT 0 CHECK (Members <= 20),
    Skulls     INTEGER NOT NULL DEFAULT 0,
    Trophies   INTEGER NOT NULL DEFAULT 0
) STRICT;
CREATE INDEX OpenCrews ON Crews (ActiveAt) WHERE IsPrivate = 0 AND Members < 20;
CREATE INDEX ConquestBoard ON Crews (Skulls DESC, Id);
CREATE INDEX CareerBoard ON Crews (Trophies DESC, Id);
CREATE INDEX TowerBoard ON Crews (Tower DESC, Id);

CREATE TABLE Messages (
    CrewId INTEGER NOT NULL REFERENCES Crews (Id) ON DELETE CASCADE,
    Id     INTEGER NOT NULL,        -- counts up within the clan
    Sender TEXT    NOT NULL,
    Text   TEXT    NOT NULL,
    PRIMARY KEY (CrewId, Id)
) STRICT, WITHOUT ROWID;

CREATE TABLE Scores (
    PlayerId INTEGER NOT NULL REFERENCES Players (Id),
    Category INTEGER NOT NULL,
    Score    INTEGER NOT NULL,
    PRIMARY KEY (PlayerId, Category)
) STRICT, WITHOUT ROWID;
CREATE INDEX ScoreBoard ON Scores (Category, Score DESC, PlayerId);

CREATE TABLE Matches (
    Id         INTEGER PRIMARY KEY,
    PlayerId   INTEGER NOT NULL REFERENCES Players (Id),
    Mode       INTEGER NOT NULL,
    Level      INTEGER NOT NULL,
    PlayerName TEXT    NOT NULL,
    Seed       INTEGER NOT NULL,
    Prefix     TEXT    NOT NULL,
    Actions    TEXT    NOT NULL
) STRICT;
CREATE INDEX MatchesByLevel ON Matches (Mode, Level);
CREATE INDEX MatchesByPlayer ON Matches (PlayerId, Mode);
